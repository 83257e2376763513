/*
 * Builds a world whose translations come from a table written to a temporary folder, so the tests
 * control each text. The constructor writes the table and sets the folder, then runs beforeScene
 * so that saved settings exist before the menu scene wakes. Tests call Settle before checking
 * anything, because loading takes several frames. Dispose ends the world and then removes the
 * folder.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Text;
using NineMonths.Game.Localisation;

namespace NineMonths.Game.Tests.Localisation;

/// <summary>A world reading a small "UI_Texts" table, with a scene that holds the language keepers and one localised label.</summary>
internal sealed class LanguageFixture : IDisposable
{
    /// <summary>
    /// ONLY_ENGLISH leaves the other four languages empty, and LEVEL_N carries a {0} placeholder.
    /// Languages without a column, such as "fr", can still be selected.
    /// </summary>
    public const string Table = "key,ar,en,de,he,fa\n"
        + "PLAY,العب,Play,Spielen,שחק,بازی\n"
        + "ONLY_ENGLISH,,Only English,,,\n"
        + "LEVEL_N,المرحلة {0},Level {0},Level {0},שלב {0},مرحله {0}\n";

    private readonly string _folder = Directory.CreateTempSubdirectory("nine-months-languages-").FullName;

    public LanguageFixture(Language? systemLanguage = null, Action<World>? beforeScene = null)
    {
        File.WriteAllText(Path.Combine(_folder, "UI_Texts.csv"), Table);
        World = new World();
        World.GetSystem<LocalisationSystem>().TableFolder = _folder;
        beforeScene?.Invoke(World);
        // Opening "Menu" again runs this builder again, so Label, Localised and Fonts then refer
        // to the newest objects.
        World.Scenes.Registry.Register("Menu", scene =>
        {
            var keepers = scene.CreateObject("Language");
            var manager = keepers.Add<LanguageManager>();
            // Replaces the lookup of the system language, so results do not depend on the machine;
            // null stands for no known language.
            manager.systemLanguage = () => systemLanguage;
            scene.CreateObject("Fonts").Add<FontPreloader>();
            var holder = scene.CreateObject("Label");
            Label = holder.Add<RightToLeftText>();
            Label.Alignment = Engine.UI.TextAlignment.MiddleLeft;
            Localised = holder.Add<LocalizedFlexibleText>();
            Localised.localizationKey = "PLAY";
            Fonts = holder.Add<LocalizedFontSetter>();
        });
        World.Scenes.Open("Menu");
    }

    public World World { get; }

    public RightToLeftText Label { get; private set; } = null!;

    public LocalizedFlexibleText Localised { get; private set; } = null!;

    public LocalizedFontSetter Fonts { get; private set; } = null!;

    public LocalisationSystem Localisation => World.GetSystem<LocalisationSystem>();

    /// <summary>Steps until the tables are read, the fonts loaded and the saved language applied.</summary>
    public void Settle()
    {
        // Gives up silently after 30 frames, so a failed load shows up in the test's own checks.
        for (var i = 0; i < 30 && !(FontPreloader.FontsReady && Localisation.Initialisation.IsDone); i++)
        {
            World.GetSystem<Engine.Assets.AssetLoader>().WaitForRunningWork(TimeSpan.FromSeconds(10));
            World.StepFrames(1);
        }
        World.StepFrames(2);
    }

    /// <summary>
    /// The code must be one that Languages.Find knows, because its result is passed on unchecked.
    /// </summary>
    public void Select(string code) => Localisation.SelectLanguage(Languages.Find(code)!);

    public void Dispose()
    {
        World.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
