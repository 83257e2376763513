using NineMonths.Engine.Core;
using NineMonths.Game.Core;

namespace NineMonths.Game.Cameras;

/// <summary>
/// The intro fly-through: the camera glides from shot to shot, then cuts through still shots every seven seconds
/// behind the black-out, and at the last one stops the intro music, remembers that the intro has been seen and
/// starts play.
/// </summary>
public class CamMovement : Component
{
    public const double StillShotSeconds = 7;

    /// <summary>The saved key that says the intro has been seen to its end.</summary>
    public const string SeenKey = "StartAnim";

    public SceneObject? BlackOut;
    public SceneObject[] CamPosition = [];
    public bool[] animatedCam = [];
    public int index;
    public bool indexUpdated;
    public bool SlowMoAnimation;
    public Engine.Audio.SoundSource? Music;
    public GameManager? GM;

    protected override void OnCreated() => GM = World.FindComponent<GameManager>(includeInactive: true);

    protected override void OnFrame()
    {
        if (SlowMoAnimation || index >= CamPosition.Length || index >= animatedCam.Length)
        {
            return;
        }
        if (!animatedCam[index])
        {
            SlowMo();
            return;
        }
        var shot = CamPosition[index];
        if (!Glide.IsAt(Owner, shot))
        {
            Glide.Step(Owner, shot, (float)Time.DeltaSeconds);
        }
        else if (index < CamPosition.Length - 1)
        {
            index++;
            indexUpdated = true;
        }
    }

    public void SlowMo()
    {
        SlowMoAnimation = true;
        CallLater(nameof(InvokeSlowMo), StillShotSeconds);
    }

    public void InvokeSlowMo()
    {
        if (index < CamPosition.Length - 1)
        {
            BlackOut?.IsActive = true;
            index++;
            indexUpdated = true;
            Owner.SetWorldPlacement(CamPosition[index].Position, CamPosition[index].Rotation);
            CallLater(nameof(InvokeSlowMo), StillShotSeconds);
            return;
        }
        StartGame();
    }

    public void StartGame()
    {
        Music?.Stop();
        World.Store.SetInt(SeenKey, 1);
        GM?.StartGamePlay();
    }
}
