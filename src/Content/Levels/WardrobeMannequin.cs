using System.Numerics;
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Clothes;
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Characters.Portraits;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Wardrobe;

namespace NineMonths.Content.Levels;

/// <summary>
/// The wardrobe mannequin of levels 3, 9 and 16: a figure on a round stand wearing another outfit, which she can
/// wear at once for a rewarded video when she walks up to it.
/// </summary>
public static class WardrobeMannequin
{
    /// <summary>Where the mannequin stands, by level number.</summary>
    public static IReadOnlyDictionary<int, TownPlace> Places { get; } = new Dictionary<int, TownPlace>
    {
        [3] = TownLayout.MannequinLivingRoom,
        [9] = TownLayout.MannequinRestaurant,
        [16] = TownLayout.MannequinBackGarden,
    };

    /// <summary>Adds the mannequin to the level of <paramref name="kit"/> when that level has one.</summary>
    public static DressWithRewardedVideo? AddTo(LevelKit kit, int level, Func<List<Sprite?>> pictures)
    {
        if (!Places.TryGetValue(level, out var place))
        {
            return null;
        }
        var stand = kit.Root.CreateChild("Mannequin");
        stand.Position = place.Position;
        stand.Rotation = place.Rotation;
        var volume = stand.Add<SphereCollider>();
        volume.Radius = 1.1f;
        volume.Center = new Vector3(0, 0.9f, 0);
        volume.IsTrigger = true;
        var plinth = stand.CreateChild("Stand");
        plinth.LocalPosition = new Vector3(0, 0.05f, 0);
        plinth.Add(new MeshRenderer { Mesh = MeshShapes.Cylinder(0.45f, 0.1f, 32), SharedMaterial = new Material(name: "Mannequin stand") { Color = Color.FromHex("#E9D8F2") } });
        var body = new Material(name: $"Mannequin of level {level}");
        var figure = CharacterFactory.Create(stand.CreateChild("Figure"), Cast.PregnantWoman, body);
        figure.Root.LocalPosition = new Vector3(0, 0.1f, 0);
        var offer = stand.Add<DressWithRewardedVideo>();
        offer.dresses = kit.Manager.Characters.Count > 0 ? [.. kit.Manager.Characters] : [.. Outfits.AllTextures()];
        offer.character = body;
        offer.offerPicture = kit.Interface.FreeDressPicture;
        offer.dressPictures = pictures();
        return offer;
    }

    // Painted once a run (by the gameplay scene's preparation, off the main thread) and shared by every build.
    private static readonly Lazy<Sprite?[]> Painted = new(() =>
        [.. Outfits.Designs.Select((design, i) => (Sprite?)Sprite.Whole(PortraitPainter.Paint(Cast.PregnantWoman with { Clothes = design }, 192), $"Outfit {i}"))]);

    /// <summary>Her portrait in each outfit, for the offer screen; the pictures are painted once and shared.</summary>
    public static List<Sprite?> Portraits() => [.. Painted.Value];
}
