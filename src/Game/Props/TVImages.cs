/*
 * Swaps the main texture of the screen's material through a list of pictures, in a routine that
 * starts with the component and keeps its place in a counter.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scheduling;

namespace NineMonths.Game.Props;

/// <summary>A television that shows its pictures one after another, half a second each, round and round.</summary>
public class TVImages : Component
{
    public const double PictureSeconds = 0.5;

    public List<Texture> tvScreens = [];
    public MeshRenderer? tvScreen;
    public int counter;

    protected override void OnStarted() => StartRoutine(ChangePictures());

    private IEnumerator<Wait?> ChangePictures()
    {
        var showing = Wait.Seconds(PictureSeconds);
        // An empty list ends the routine at once, and nothing here starts it again.
        while (tvScreens.Count > 0)
        {
            if (tvScreen?.SharedMaterial is { } screen)
            {
                screen.MainTexture = tvScreens[counter];
            }
            yield return showing;
            // Wraps at the end: with three pictures the counter runs 0, 1, 2, 0.
            counter = (counter + 1) % tvScreens.Count;
        }
    }
}
