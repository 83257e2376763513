/*
 * Plays a conversation one line at a time, with `index` as the shared cursor that picks the text,
 * the voice clip and the speaker's picture. `OnStarted` suspends `move` and plays the first line;
 * each line runs a typing routine next to a voice routine, and `DisplayText` brings the Next
 * button back once its typing is done. `NextButtonPressed` then either advances `index` and starts
 * both routines again or ends the conversation. The ending depends on `NextPoint`: without one the
 * level completes after a delay, with one it is shown and control goes back through
 * `ActivateCharacterControls`, unless `NotActivateCharacterControls` is set.
 */
using NineMonths.Engine.Animation;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scheduling;
using NineMonths.Engine.UI;
using NineMonths.Game.Cameras;
using NineMonths.Game.Core;
using NineMonths.Game.Levels;
using NineMonths.Game.Minimap;

namespace NineMonths.Game.Story;

/// <summary>
/// A story conversation: line by line, spoken by her or by an instructor, each with the speaker's picture and an
/// optional voice, typed letter by letter and moved on by the Next button; at the end it wakes characters up, then
/// shows the next step and gives her controls back, or completes the level.
/// </summary>
public class StoryController : Component
{
    public const double LetterSeconds = 0.03;
    public const double CompleteDelaySeconds = 3.2;
    public const string PinkText = "#FBCDEC";
    public static readonly Color AvatarBackground = new(0.5f, 0.5f, 0.5f, 1f);

    public RichText? DialogText;
    public int index;
    public List<bool> isInstructor = [];
    public Image? avatarImg;
    public Image? AvatarBgImg;
    public List<Sprite> PlayerSprite = [];
    public Sprite? InstructorSprite;
    public List<MotionPlayer> WakeUp = [];
    public MoveCamera? move;
    /// <summary>
    /// Its count alone decides how many lines are played; the localised lists do not lengthen or
    /// shorten the conversation.
    /// </summary>
    public List<string> conversation = [];
    public List<LocalisedTextReference> localizedConversation = [];
    public SceneObject? NextButton;
    public MinimapMarker? MapPoint;
    public SceneObject? NextPoint;
    public SceneObject? Cam;
    public GameManager? GM;
    public SoundSource? audioSource;
    public List<LocalisedAssetReference<SoundClip>>? localizedAudioClips;
    /// <summary>
    /// When set, the ending only removes the map marker, and `StoryTrigger` reads the same flag to
    /// switch its camera off once the conversation object is inactive.
    /// </summary>
    public bool NotActivateCharacterControls;
    public Color BlueTextColor = Color.FromHex("#2F6FD0");
    public Sprite? blueSprite;

    /// <summary>The conversation's own panel (avatar, line and Next button), closed when the conversation ends.</summary>
    public SceneObject? Panel;

    /// <summary>
    /// Kept so that the next line can stop the routine still held from the line before.
    /// </summary>
    private Routine? _typing;

    protected override void OnCreated() => GM = World.FindComponent<GameManager>(includeInactive: true);

    protected override void OnStarted()
    {
        move?.IsEnabled = false;
        DialogText?.Text = "";
        // Only a stored 1 selects pink; any other number gives the blue text and, if `blueSprite`
        // is set, the blue button.
        if (World.Store.GetInt("Blue") != 1)
        {
            DialogText?.Color = BlueTextColor;
            if (blueSprite is not null && NextButton?.Get<Image>() is { } nextPicture)
            {
                nextPicture.Picture = blueSprite;
            }
        }
        else
        {
            DialogText?.Color = Color.FromHex(PinkText);
        }
        AvatarBgImg?.Color = AvatarBackground;
        StartRoutine(PlayLocalizedAudio(index));
        NextButton?.IsActive = false;
        _typing = StartRoutine(DisplayText());
        ShowSpeaker();
    }

    public void NextButtonPressed()
    {
        NextButton?.IsActive = false;
        // With three lines, presses at index 0 and 1 move on, and the press at index 2 falls
        // through to the ending.
        if (index < conversation.Count - 1)
        {
            // Must come before the calls below, which all read `index` to find their line.
            index++;
            ShowSpeaker();
            DialogText?.Text = "";
            if (_typing is not null)
            {
                StopRoutine(_typing);
            }
            _typing = StartRoutine(DisplayText());
            StartRoutine(PlayLocalizedAudio(index));
            return;
        }
        foreach (var sleeper in WakeUp)
        {
            sleeper.Parameters.Fire("WakeUp");
        }
        move?.IsEnabled = true;
        Panel?.IsActive = false;
        // Returns before any handover, so control is not given back while the level waits to
        // complete.
        if (NextPoint is null)
        {
            CallLater(nameof(LevelComplete), CompleteDelaySeconds);
            return;
        }
        NextPoint.IsActive = true;
        if (!NotActivateCharacterControls)
        {
            ActivateCharacterControls();
        }
        else
        {
            RemoveMapPoint();
        }
    }

    public IEnumerator<Wait?> DisplayText()
    {
        var typing = SpokenLines.Type(this, conversation, localizedConversation, index, DialogText, LetterSeconds);
        // Stepped by hand so the button appears only after the last letter; a routine stopped
        // midway never reaches that step.
        while (typing.MoveNext())
        {
            yield return typing.Current;
        }
        NextButton?.IsActive = true;
    }

    public IEnumerator<Wait?> PlayLocalizedAudio(int clipIndex) => SpokenLines.PlayVoice(this, localizedAudioClips, clipIndex, audioSource);

    public void ActivateCharacterControls()
    {
        // Without a manager nothing is handed over, and `Cam` stays as it was.
        if (GM is not { } gm)
        {
            return;
        }
        RemoveMapPoint();
        PlayerHandover.EndCutScene(gm, null);
        gm.CharacterCamera?.IsActive = true;
        Cam?.IsActive = false;
        PlayerHandover.ReturnControl(gm);
    }

    public void LevelComplete()
    {
        // Switches off the whole object that carries `move`, whereas the conversation itself only
        // disabled the component.
        move?.Owner.IsActive = false;
        Cam?.IsActive = false;
        GM?.LevelCompleted();
    }

    /// <summary>The speaker of the current line: the instructor's picture, or one of hers drawn at random.</summary>
    private void ShowSpeaker() => SpokenLines.ShowSpeaker(World, avatarImg, isInstructor, index, InstructorSprite, PlayerSprite);

    private void RemoveMapPoint()
    {
        if (GM is { } gm)
        {
            PlayerHandover.RemoveMapPoint(gm, MapPoint);
        }
    }
}
