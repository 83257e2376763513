/*
 * Types the intro lines into one text element, letter by letter. The typing routine and the step
 * to the next line take turns: each finished line schedules the step, which clears the text, moves
 * the index on and starts the routine again.
 */
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Scheduling;
using NineMonths.Engine.UI;
using NineMonths.Game.Cameras;
using NineMonths.Game.Core;

namespace NineMonths.Game.Story;

/// <summary>
/// The intro lines typed over the intro fly-through, one after the other a second apart; a skip button that starts
/// play is offered once the intro has been seen to its end.
/// </summary>
public class StartingAnimationController : Component
{
    public const double LetterSeconds = 0.05;
    public const double NextLineSeconds = 1;

    public string Objective = "";
    public List<string> Texts = [];
    public TextElement? StoryText;
    public int index;
    public SoundSource? TypingSound;
    public SceneObject? SkipButton;
    public GameManager? GM;

    protected override void OnCreated() => GM = World.FindComponent<GameManager>(includeInactive: true);

    protected override void OnStarted()
    {
        if (!World.Store.HasKey(CamMovement.SeenKey))
        {
            SkipButton?.IsActive = false;
        }
        if (SkipButton?.Get<Button>() is { } skip && GM is { } gm)
        {
            skip.Clicked.Add(gm.SkipButtonPressed);
        }
        StartRoutine(DisplayText());
    }

    public IEnumerator<Wait?> DisplayText()
    {
        // An index past the list gives an empty line, so the loop below never runs and no next
        // step is scheduled.
        Objective = index < Texts.Count ? Texts[index] : "";
        for (var i = 0; i < Objective.Length; i++)
        {
            StoryText?.Text += Objective[i];
            // The last letter schedules the next line and leaves before the tick, so a line of
            // five letters ticks four times.
            if (i == Objective.Length - 1)
            {
                CallLater(nameof(StartNext), NextLineSeconds);
                yield break;
            }
            TypingSound?.Play();
            yield return Wait.RealSeconds(LetterSeconds);
        }
    }

    public void StartNext()
    {
        // The last line stays on screen, because this returns before the text is cleared.
        if (index >= Texts.Count - 1)
        {
            return;
        }
        StoryText?.Text = "";
        index++;
        StartRoutine(DisplayText());
    }
}
