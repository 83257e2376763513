using NineMonths.Engine.Animation;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scheduling;
using NineMonths.Engine.UI;
using NineMonths.Game.Characters;
using NineMonths.Game.Core;

namespace NineMonths.Game.Levels;

/// <summary>
/// The delivery conversation at the door: line by line between her and the courier, each typed letter by letter with
/// the speaker's picture and moved on only by Next; after the last line the parcel is handed over, her hands close on
/// it and the level completes.
/// </summary>
public class LevelHandlerReceveParcelEnd : Component
{
    public const double LetterSeconds = 0.03;
    public const double ReceiveParcelSeconds = 1.2;
    public const double LevelCompleteSeconds = 5.5;

    public IKControlLeft? ikLeft;
    public IKControlRight? ikRight;
    public RichText? DialogText;
    public int index;
    public List<bool> isInstructor = [];
    public Image? avatarImg;
    public Image? AvatarBgImg;
    public List<Sprite> PlayerSprite = [];
    public Sprite? InstructorSprite;
    public List<LocalisedTextReference> localizedConversation = [];
    public List<string> conversation = [];
    public SceneObject? NextButton;
    public SceneObject? Cam;
    public GameManager? GM;
    public SoundSource? audioSource;
    public List<LocalisedAssetReference<SoundClip>>? localizedAudioClips;
    public MotionPlayer? ParcelAnim;
    public Color blueBgColor = Color.FromHex("#CFE0F7");
    public Color BlueTextColor = Color.FromHex("#2F6FD0");
    public Sprite? blueSprite;

    private Routine? _typing;

    /// <summary>True once Next has been pressed on the last line and the hand-over has begun.</summary>
    public bool IsHandingOver { get; private set; }

    protected override void OnCreated() => GM = World.FindComponent<GameManager>(includeInactive: true);

    protected override void OnStarted()
    {
        DialogText?.Text = "";
        if (World.Store.GetInt("Blue") == 1)
        {
            DialogText?.Color = BlueTextColor;
            if (blueSprite is not null && NextButton?.Get<Image>() is { } nextPicture)
            {
                nextPicture.Picture = blueSprite;
            }
            AvatarBgImg?.Color = blueBgColor;
        }
        NextButton?.IsActive = false;
        StartRoutine(PlayLocalizedAudio(index));
        _typing = StartRoutine(DisplayText());
        ShowSpeaker();
    }

    public void NextButtonPressed()
    {
        if (IsHandingOver || NextButton?.IsActive == false)
        {
            return;
        }
        NextButton?.IsActive = false;
        if (index < conversation.Count - 1)
        {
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
        IsHandingOver = true;
        ParcelAnim?.IsEnabled = true;
        CallLater(nameof(ReceveParcel), ReceiveParcelSeconds);
        CallLater(nameof(LevelComplete), LevelCompleteSeconds);
    }

    public void ReceveParcel()
    {
        ikLeft?.ikActive = true;
        ikRight?.ikActive = true;
    }

    public void LevelComplete()
    {
        Cam?.IsActive = false;
        GM?.LevelCompleted();
    }

    public IEnumerator<Wait?> DisplayText()
    {
        var typing = SpokenLines.Type(this, conversation, localizedConversation, index, DialogText, LetterSeconds);
        while (typing.MoveNext())
        {
            yield return typing.Current;
        }
        NextButton?.IsActive = true;
    }

    public IEnumerator<Wait?> PlayLocalizedAudio(int clipIndex) => SpokenLines.PlayVoice(this, localizedAudioClips, clipIndex, audioSource);

    // Her lines show one of her pictures drawn at random; the courier's show the courier.
    private void ShowSpeaker() => SpokenLines.ShowSpeaker(World, avatarImg, isInstructor, index, InstructorSprite, PlayerSprite);
}
