using System.Numerics;
using NineMonths.Content.Audio;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Localisation;
using NineMonths.Content.Phone;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Particles;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Phone;
using NineMonths.Game.Props;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Levels;

/// <summary>
/// A level's shopping list: the list on the play interface under the minimap, one line a thing with a box to tick,
/// and the things themselves in the shop, each picked with the interact button and ticked off; when all are
/// ticked the level's next point shows.
/// </summary>
internal static class ShoppingList
{
    private const float LineHeight = 54;

    /// <summary>
    /// Builds the list of <paramref name="groceries"/> for the level of <paramref name="kit"/>, path arrows along
    /// <paramref name="ways"/> leading to each; all ticked shows <paramref name="next"/>.
    /// </summary>
    public static AddToCart Build(LevelKit kit, string name, IReadOnlyList<Grocery> groceries, IReadOnlyList<Vector3[]> ways, SceneObject next)
    {
        var (panel, ticks) = Panel(kit, $"{kit.Root.Name}ShoppingList", groceries);
        var holder = kit.Root.CreateChild(name);
        var list = holder.Add<AddToCart>();
        list.ItemsCheckList = panel;
        list.NextPoint = next;
        for (var i = 0; i < groceries.Count; i++)
        {
            var item = Item(holder, groceries[i], ticks[i]);
            item.items = list;
            PathGuide.Add(item.Owner, ways[i]);
        }
        return list;
    }

    // One thing to take: its volume where she stands, the thing as its first child, a sparkle and the floor glow.
    private static ItemAddedToCart Item(SceneObject holder, Grocery grocery, SceneObject tick)
    {
        var volume = LevelSteps.Volume(holder, grocery.English, grocery.StandAt, new Vector3(1.5f, 2f, 1.5f));
        var thing = volume.CreateChild("Thing");
        thing.Position = grocery.LiesAt;
        thing.Rotation = grocery.StandAt.Rotation;
        thing.Add(new MeshRenderer { Mesh = grocery.Model(), SharedMaterial = new Material(name: grocery.English) { Color = grocery.Colour } });
        var sparkle = volume.CreateChild("Sparkle");
        sparkle.Position = grocery.LiesAt + new Vector3(0, 0.25f, 0);
        ParticleLooks.Apply(sparkle.Add<ParticleEmitter>(), ParticleLook.Sparkles);
        StepMarker.Add(volume, new Vector3(1.2f, 0.04f, 1.2f));
        var pickup = volume.Add<PickupItem>();
        pickup._audioSource = volume.Add(new SoundSource { Clip = GameSounds.Get(GameSounds.PickupSparkle), Volume = 0.8f });
        pickup.ifItemHold = grocery.IsCarried;
        pickup._particle = sparkle;
        pickup.NextPoint = tick;
        var added = volume.Add<ItemAddedToCart>();
        added.itemPicked = tick;
        return added;
    }

    // The list's card under the minimap, hidden until the level's list shows it; returns it and each line's tick.
    private static (SceneObject Panel, List<SceneObject> Ticks) Panel(LevelKit kit, string name, IReadOnlyList<Grocery> groceries)
    {
        var height = 76 + (groceries.Count * LineHeight);
        var panel = Rect(kit.Interface.GameplayObj, name, new Vector2(0, 1), new Vector2(40, -350), new Vector2(300, height));
        Face(panel, HudPalette.Card.WithAlpha(0.94f), 28, HudPalette.CardBottom).Shadow = ShadowStyle.Soft;
        LabelAt(panel, "Title", Caption.Entry("LIST_TITLE", LevelKit.TextTable), 32, HudPalette.Coral, new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(270, 52));
        var ticks = new List<SceneObject>();
        for (var i = 0; i < groceries.Count; i++)
        {
            var line = Rect(panel, $"Line{i + 1}", new Vector2(0, 1), new Vector2(16, -70 - (i * LineHeight)), new Vector2(268, LineHeight - 6));
            var box = Rect(line, "Box", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(40, 40));
            box.Get<UiRect>()!.Pivot = new Vector2(0, 0.5f);
            Face(box, Color.White, 10).Shadow = ShadowStyle.Soft with { Softness = 4, Offset = new Vector2(0, 2) };
            var tick = Fill(box, "Tick");
            Face(tick, Color.White, 0).Picture = PhonePictures.Tick(HudPalette.Teal);
            tick.IsActive = false;
            ticks.Add(tick);
            var label = LabelAt(line, "Name", Caption.Entry(groceries[i].Key, LevelKit.TextTable), 30, HudPalette.Ink, new Vector2(0, 0.5f), new Vector2(56, 0), new Vector2(210, 46));
            label.Owner.Get<UiRect>()!.Pivot = new Vector2(0, 0.5f);
            label.Alignment = TextAlignment.MiddleLeft;
        }
        panel.IsActive = false;
        return (panel, ticks);
    }
}
