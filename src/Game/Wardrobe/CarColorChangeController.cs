using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Ads;
using NineMonths.Game.Core;

namespace NineMonths.Game.Wardrobe;

/// <summary>
/// The car's colour dialog: colours are tried on the car's material at once, kept after a rewarded video, and
/// closing the dialog without one puts back the colour the car had at the start.
/// </summary>
public class CarColorChangeController : Component
{
    public static CarColorChangeController? instance { get; private set; }

    public List<Color> CarColors = [];
    public Material? CarMat;
    public Color OriginalColor;
    public SceneObject? Dialog;

    private static SoundAndMusicController? Sounds => SoundAndMusicController.Instance;

    protected override void OnStarted()
    {
        instance = this;
        World.OnDisposed(() => instance = null);
        OriginalColor = CarMat?.GetColor(Material.ColorProperty) ?? Color.White;
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void SelectColor(int i)
    {
        if (i >= 0 && i < CarColors.Count)
        {
            CarMat?.SetColor(Material.ColorProperty, CarColors[i]);
        }
        Sounds?.PlayButtonPressedSound();
    }

    public void CloseDialog()
    {
        CarMat?.SetColor(Material.ColorProperty, OriginalColor);
        Dialog?.IsActive = false;
        Sounds?.PlayButtonPressedSound();
    }

    public void SaveColorWatchAd() => AdsCallingHelper.Show_Rewarded_Ad(RewardOnce.Wrap(SaveColor));

    public void SaveColor()
    {
        // The kept colour becomes the one a later close goes back to.
        if (CarMat is not null)
        {
            OriginalColor = CarMat.GetColor(Material.ColorProperty);
        }
        Dialog?.IsActive = false;
    }
}
