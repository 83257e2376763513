using System.Numerics;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Game.Characters;
using NineMonths.Game.Levels;

namespace NineMonths.Content.Levels;

/// <summary>
/// Her partner at the stove: once she sits down he walks over to the table, and when he has arrived he slides onto
/// his chair as he sits down.
/// </summary>
public sealed class PartnerJoins : Component
{
    /// <summary>How long he takes to slide from where he stopped onto the chair, in seconds.</summary>
    public const float SlideSeconds = 0.6f;

    /// <summary>The conversation step whose seating sends him over.</summary>
    public LevelHandlerConversation? Step;

    /// <summary>His walk to the table, switched on when she sits.</summary>
    public CharacterAIController? Walk;

    /// <summary>The place on the floor under his chair's seat.</summary>
    public SceneObject? Seat;

    /// <summary>His motion from the moment he sets off: walking, then sitting once he has arrived.</summary>
    public MotionGraph? Walking;

    private Vector3? _from;
    private float _slid;

    protected override void OnFrame()
    {
        if (Walk is null || Seat is null)
        {
            return;
        }
        if (!Walk.IsEnabled && Step?.IsSeated == true)
        {
            Walk.Owner.FindInDescendants<MotionPlayer>()?.Graph = Walking;
            Walk.IsEnabled = true;
        }
        if (!Walk.isReached || _slid >= SlideSeconds)
        {
            return;
        }
        _from ??= Walk.Owner.Position;
        _slid = Math.Min(_slid + (float)Time.DeltaSeconds, SlideSeconds);
        Walk.Owner.SetWorldPlacement(Vector3.Lerp(_from.Value, Seat.Position, _slid / SlideSeconds), Seat.Rotation);
    }
}
