/*
 * Checks that settings can be read by dotted path and that bad input never stops the program: a
 * read falls back to the caller's default and the trouble is recorded. Problems show up in two
 * places, the settings' own Problems list and the diagnostics log, and the tests look at both.
 * Absent and null values are normal and leave no trace, while wrong types, broken JSON and a
 * missing file are reported. The last test reads the settings file in the repository itself, so
 * editing that file can make it fail.
 */
using NineMonths.Engine.Config;
using NineMonths.Engine.Diagnostics;

namespace NineMonths.Engine.Tests.Config;

public sealed class SettingsFileTests
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test, so every log starts
    /// empty and its lines can be counted.
    /// </summary>
    private readonly DiagnosticsLog _diagnostics = DiagnosticsLog.InMemory();

    /// <summary>
    /// Each row gives the JSON, the path to read and the kind of value the report must name.
    /// Nothing is converted: 1 is not true and "0.5" is not a number. 3000000000 is whole but
    /// exceeds the int limit of 2147483647, so it is refused as well.
    /// </summary>
    public static TheoryData<string, string, string> WrongTypes => new()
    {
        { """{"build":{"packageIdentifier":5}}""", "build.packageIdentifier", "text" },
        { """{"ads":{"testMode":"yes"}}""", "ads.testMode", "true or false" },
        { """{"ads":{"testMode":1}}""", "ads.testMode", "true or false" },
        { """{"ads":{"fillRate":"0.5"}}""", "ads.fillRate", "a number" },
        { """{"ads":{"retries":1.5}}""", "ads.retries", "a whole number" },
        { """{"ads":{"retries":3000000000}}""", "ads.retries", "a whole number" },
        { """{"ads":{"network":{"retries":[3]}}}""", "ads.network.retries", "a whole number" },
    };

    [Fact]
    public void TypedReadsFollowDottedPaths()
    {
        var settings = SettingsFile.FromJson("""
            {
              "build": { "packageIdentifier": "com.example.game" },
              "ads": { "testMode": true, "fillRate": 0.75, "network": { "retries": 3 } }
            }
            """, _diagnostics);

        Assert.Equal("com.example.game", settings.GetString("build.packageIdentifier", ""));
        Assert.True(settings.GetBool("ads.testMode", false));
        Assert.Equal(0.75, settings.GetNumber("ads.fillRate", 0));
        Assert.Equal(3, settings.GetInt("ads.network.retries", 0));
        // A whole number can be read as a number too, without counting as a wrong type.
        Assert.Equal(3.0, settings.GetNumber("ads.network.retries", 0));
        Assert.Empty(settings.Problems);
    }

    [Fact]
    public void CommentsAndTrailingCommasAreAccepted()
    {
        var settings = SettingsFile.FromJson("""
            // what the file is
            {
              /* a group */
              "build": {
                "packageIdentifier": "com.example.game", // the id
              },
            }
            """, _diagnostics);

        Assert.Equal("com.example.game", settings.GetString("build.packageIdentifier", ""));
        Assert.Empty(settings.Problems);
    }

    [Fact]
    public void AbsentAndNullSettingsTakeTheirDefaultsQuietly()
    {
        var settings = SettingsFile.FromJson("""{"build":{"storePageAddress":null}}""", _diagnostics);

        Assert.Equal("fallback", settings.GetString("build.storePageAddress", "fallback"));
        Assert.Equal(7, settings.GetInt("ads.retries", 7));
        // Here the group on the way is absent, not just the last name, and that is just as quiet.
        Assert.True(settings.GetBool("build.missing.deeper", true));
        Assert.Empty(settings.Problems);
        Assert.Empty(_diagnostics.Lines);
    }

    [Theory]
    [MemberData(nameof(WrongTypes))]
    public void AValueOfTheWrongTypeIsReportedOnceAndReadAsTheDefault(string json, string path, string expected)
    {
        var settings = SettingsFile.FromJson(json, _diagnostics);

        // Reading repeatedly shows that the problem is remembered, since a report per read would
        // flood the log of a game that asks every frame.
        for (var read = 0; read < 2; read++)
        {
            Assert.True(ReadsItsDefault(settings, path, expected));
        }

        var problem = Assert.Single(settings.Problems);
        Assert.Contains(path, problem);
        Assert.Contains(expected, problem);
        Assert.Single(_diagnostics.Lines, line => line.Contains(path));
    }

    [Fact]
    public void AGroupThatIsNotAGroupIsReported()
    {
        var settings = SettingsFile.FromJson("""{"build":"com.example.game"}""", _diagnostics);

        Assert.Equal("default", settings.GetString("build.packageIdentifier", "default"));
        // The report names the group, because the fault lies there and not in the setting below
        // it.
        Assert.Contains("build", Assert.Single(settings.Problems));
    }

    /// <summary>
    /// "[1, 2]" is valid JSON but its root is not a group, and the last case has a second value
    /// after a complete root.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"build\": {}} {}")]
    public void BrokenSettingsGiveDefaultsAndAProblem(string json)
    {
        var settings = SettingsFile.FromJson(json, _diagnostics, "test.json");

        Assert.Equal("https://default.example/", settings.GetString("build.storePageAddress", "https://default.example/"));
        Assert.Contains("test.json", Assert.Single(settings.Problems));
        Assert.Contains(_diagnostics.Lines, line => line.Contains("problem") && line.Contains("test.json"));
    }

    [Fact]
    public void AMissingFileGivesDefaultsAndAProblemNamingIt()
    {
        using var folder = new TempFolder();
        var path = folder.File("absent.json");

        var settings = SettingsFile.Load(path, _diagnostics);

        Assert.Equal(2, settings.GetInt("ads.retries", 2));
        Assert.Contains(path, Assert.Single(settings.Problems));
    }

    [Fact]
    public void TheShippedSettingsFileReadsWithoutProblems()
    {
        var settings = SettingsFile.Load(Path.Combine(RepositoryRoot(), "assets", "settings.json"), _diagnostics);

        // An empty default cannot pass this check or the address checks below, so a setting
        // missing from the file fails the test.
        Assert.Equal("com.quarrymint.ninemonths", settings.GetString("build.packageIdentifier", ""));
        foreach (var address in new[] { "storePageAddress", "developerPageAddress", "privacyPolicyAddress" })
        {
            Assert.StartsWith("https://", settings.GetString($"build.{address}", ""));
        }
        Assert.Empty(settings.Problems);
    }

    /// <summary>
    /// Picks the reader that matches the expected kind and checks that the default comes back. A
    /// bool is read with both defaults, because a single read could match by chance: a "yes" taken
    /// as true would equal a default of true. Whole numbers fall to the last arm.
    /// </summary>
    private static bool ReadsItsDefault(SettingsFile settings, string path, string expected) => expected switch
    {
        "text" => settings.GetString(path, "default") == "default",
        "true or false" => settings.GetBool(path, false) == false && settings.GetBool(path, true),
        "a number" => settings.GetNumber(path, -2.5) == -2.5,
        _ => settings.GetInt(path, -7) == -7,
    };

    private static string RepositoryRoot()
    {
        // Climbs from the folder of the test binaries until it finds the one holding the solution
        // file; Parent is null at the root of the drive, which ends the search.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "NineMonths.slnx")))
            {
                return folder.FullName;
            }
        }
        throw new InvalidOperationException("the tests run outside the repository");
    }
}
