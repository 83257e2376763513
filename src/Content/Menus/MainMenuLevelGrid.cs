/*
 * Lays out one tile per level plan, five to a row, and wires each to the menu's level handler. The
 * build loop places a tile from its plan's index, binds the click to that index, and then adds the
 * button and its lock veil to the handler's lists. Tiles start unveiled; showing a veil is left to
 * the menu.
 */
using System.Globalization;
using System.Numerics;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Menus;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Menus;

/// <summary>The main menu's level buttons: a grid of tiles "Levels/Level00" to "Level19", each with its number and title, veiled with a padlock while locked.</summary>
internal static class MainMenuLevelGrid
{
    private const int Columns = 5;
    private static readonly Vector2 Tile = new(296, 100);
    private const float Gap = 18;

    /// <summary>Builds the grid under <paramref name="menu"/> and hands its buttons and padlocks to <paramref name="handler"/>.</summary>
    public static void Build(SceneObject menu, MenuLevelButtons handler)
    {
        // Division rounded up, so a part-filled last row still counts: 20 plans give 4 rows, 21
        // give 5.
        var rows = (LevelPlans.All.Count + Columns - 1) / Columns;
        var size = new Vector2((Columns * Tile.X) + ((Columns - 1) * Gap), (rows * Tile.Y) + ((rows - 1) * Gap));
        // The heading sits 14 above the grid, whose bottom edge is at 100. With 4 rows the grid is
        // 454 high, so the heading lands at 568.
        LabelAt(menu, "LevelsTitle", MenuTexts.ChooseLevel, 40, HudPalette.Ink, new Vector2(0.5f, 0), new Vector2(0, 100 + size.Y + 14), new Vector2(800, 56));
        var grid = Rect(menu, "Levels", new Vector2(0.5f, 0), new Vector2(0, 100), size);
        foreach (var plan in LevelPlans.All)
        {
            // Offsets run right and down from the grid's top left corner. Index 7 is column 2, row
            // 1, giving (628, -118). Indices must run from 0 without gaps, because the grid's size
            // comes from the plan count.
            var position = new Vector2((plan.Index % Columns) * (Tile.X + Gap), -(plan.Index / Columns) * (Tile.Y + Gap));
            var (button, padlock) = BuildTile(grid, plan, position);
            var index = plan.Index;
            button.Clicked.Add(() => handler.LevelButtonPressed(index));
            // Both lists grow together, so a button and its veil share the same position in them.
            handler.levelButtons.Add(button);
            handler.padlocks.Add(padlock);
        }
    }

    private static (Button Button, SceneObject Padlock) BuildTile(SceneObject grid, LevelPlan plan, Vector2 position)
    {
        var tile = Rect(grid, $"Level{plan.Index:00}", new Vector2(0, 1), position, Tile);
        var face = Face(tile, HudPalette.Card, 24, HudPalette.CardBottom, takesPointer: true);
        face.Shadow = ShadowStyle.Soft with { Softness = 10, Offset = new Vector2(0, 4) };
        var badge = Rect(tile, "Badge", new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(64, 64));
        Face(badge, HudPalette.Teal, 32, HudPalette.Teal * 0.86f);
        // Players see numbers from 1 while object names count from 0: "Level07" shows 8.
        var number = (plan.Index + 1).ToString(CultureInfo.InvariantCulture);
        Label(badge, "Number", number, 32, Color.White);
        var title = LabelAt(tile, "Title", plan.Title, 26, HudPalette.Ink, new Vector2(0, 0.5f), new Vector2(94, 0), new Vector2(Tile.X - 150, Tile.Y - 16));
        title.Alignment = TextAlignment.MiddleLeft;
        return (tile.Add<Button>(), BuildLock(tile));
    }

    // A pale veil over a locked tile, with its padlock; shown by the menu while the level is locked.
    private static SceneObject BuildLock(SceneObject tile)
    {
        var veil = Fill(tile, "Locked");
        Face(veil, HudPalette.Card.WithAlpha(0.4f), 24);
        var padlock = Rect(veil, "Padlock", new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(44, 44));
        Face(padlock, Color.White, 0).Picture = MenuPictures.Padlock();
        veil.IsActive = false;
        // What the caller stores as the padlock is the whole veil, so activating it shows the pale
        // cover and the icon together.
        return veil;
    }
}
