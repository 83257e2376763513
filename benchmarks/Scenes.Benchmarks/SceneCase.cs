namespace NineMonths.Scenes.Benchmarks;

/// <summary>One measured scene: its name in the table, the scene to open, the level for gameplay and the play script.</summary>
internal sealed record SceneCase(string Label, string Scene, int? Level, string Script)
{
    private const string CloseObjective = "wait 0.3\nclick GameplayCanvas/ObjectiveScreen/Card/Buttons/OkButton\n";

    /// <summary>The first level opens on its help pages, paged through with Space before its objective screen.</summary>
    private const string PageThroughHelp = "wait 0.5\nkey Space 0.1\nkey Space 0.1\nkey Space 0.1\nwait 1.2\n";

    /// <summary>Walking: forward, turning both ways, back.</summary>
    private const string Walking = CloseObjective + "key W 2\nkey A 0.4\nkey W 2\nkey D 0.8\nkey W 2\nkey S 1\nkey W 2\n";

    /// <summary>Driving: accelerate, steer both ways, brake.</summary>
    private const string Driving = CloseObjective + "key E 0.1\nkey W 2.5\nkey D 0.5\nkey W 2\nkey A 0.8\nkey W 2\nkey S 1\nkey W 2\n";

    /// <summary>The menu: move the focus about.</summary>
    private const string Menu = "wait 0.5\nkey Right 0.1\nwait 0.5\nkey Right 0.1\nwait 0.5\nkey Down 0.1\nwait 0.5\nkey Left 0.1\nwait 2\n";

    /// <summary>The scenes in order: the splash, the main menu, then every level walking or driving as it starts.</summary>
    public static IReadOnlyList<SceneCase> All(IEnumerable<int> levels, Func<int, bool> startsOnFoot)
    {
        var cases = new List<SceneCase> { new("Splash", "Splash", null, "wait 5\n"), new("MainMenu", "MainMenu", null, Menu) };
        foreach (var level in levels)
        {
            var onFoot = startsOnFoot(level);
            var opening = level == 0 ? PageThroughHelp : "";
            cases.Add(new($"Gameplay level {level}, {(onFoot ? "walking" : "driving")}", "Gameplay", level, opening + (onFoot ? Walking : Driving)));
        }
        return cases;
    }
}
