using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Game.Core;

namespace NineMonths.Game.Wardrobe;

/// <summary>
/// The wardrobe mannequin of a level: it wears one other outfit, and walking up to it offers that outfit to wear at
/// once for a rewarded video. With no other outfit to offer it stands empty-handed and offers nothing.
/// </summary>
public class DressWithRewardedVideo : Component, ITriggerListener
{
    /// <summary>The outfit textures by outfit number; a missing one cannot be offered.</summary>
    public List<TextureSource?> dresses = [];
    public int currentDress = -1;

    /// <summary>The mannequin's body material, which shows the offered outfit.</summary>
    public Material? character;

    /// <summary>The offer screen's picture and the outfits' pictures by number, optional.</summary>
    public Image? offerPicture;
    public List<Sprite?> dressPictures = [];

    /// <summary>True when there is an outfit to offer.</summary>
    public bool HasOffer => currentDress >= 0;

    protected override void OnStarted()
    {
        var worn = World.Store.GetInt(GameConstants.SelectedVehicle, 0);
        var offered = Offerable(dresses, worn);
        if (offered.Count == 0)
        {
            currentDress = -1;
            World.Log.Info($"The mannequin '{Owner.Name}' has no other outfit to offer.");
            Owner.IsActive = false;
            return;
        }
        currentDress = offered[World.Random.Next(offered.Count)];
        character?.MainTexture = dresses[currentDress];
    }

    /// <summary>
    /// The outfits the mannequin may offer: every one with a texture except the worn one, and none at all when fewer
    /// than two outfits have a texture.
    /// </summary>
    public static List<int> Offerable(IReadOnlyList<TextureSource?> dresses, int worn)
    {
        var usable = Enumerable.Range(0, dresses.Count).Where(i => dresses[i] is not null).ToList();
        return usable.Count < 2 ? [] : [.. usable.Where(i => i != worn)];
    }

    public void OnEntered(Collider other)
    {
        if (other.Owner.Tag == "Player" && HasOffer)
        {
            ShowScreen();
        }
    }

    public void ShowScreen()
    {
        if (GameplayButtonsHandler.Instance is not { } screens)
        {
            return;
        }
        if (screens.GetDressButton is { } button)
        {
            button.Clicked.RemoveAll();
            button.Clicked.Add(AskForVideo);
        }
        if (offerPicture is not null && currentDress < dressPictures.Count)
        {
            offerPicture.Picture = dressPictures[currentDress];
        }
        screens.getFreeDressScreen?.IsActive = true;
    }

    private void AskForVideo()
    {
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
        AdsCallingHelper.Show_Rewarded_Ad(RewardOnce.Wrap(Dress));
    }

    // The video paid out: she wears the offered outfit at once. No unlock flag is written.
    private void Dress()
    {
        if (IsDestroyed || !HasOffer)
        {
            return;
        }
        World.Store.SetInt(GameConstants.SelectedVehicle, currentDress);
        GameManager.Instance?.CharacterSelection();
        Owner.IsActive = false;
        GameplayButtonsHandler.Instance?.getFreeDressScreen?.IsActive = false;
    }
}
