/*
 * Checks how DataFolder.Resolve picks the folder: the given option first, then XDG_DATA_HOME, then
 * a default below HOME. Variables come from a lookup function, so the real environment is not
 * read.
 */
using NineMonths.Engine.Storage;

namespace NineMonths.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// Columns are option, XDG folder, home and expected result. A relative XDG path, or one
    /// holding the replacement character U+FFFD, is passed over in favour of home.
    /// </summary>
    public static TheoryData<string?, string?, string?, string> Choices => new()
    {
        { "/given", "/xdg", "/home/ana", "/given" },
        { null, "/xdg", "/home/ana", "/xdg/nine-months" },
        { null, "relative/xdg", "/home/ana", "/home/ana/.local/share/nine-months" },
        { null, null, "/home/ana", "/home/ana/.local/share/nine-months" },
        { null, "/x\uFFFDdg", "/home/ana", "/home/ana/.local/share/nine-months" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void TheFolderComesFromTheOptionTheXdgFolderOrHome(string? given, string? xdg, string? home, string expected)
    {
        var notices = new List<string>();

        var folder = DataFolder.Resolve(given, Environment(xdg, home), notices.Add);

        Assert.Equal(expected, folder);
        // Only the row with U+FFFD expects a notice; a null xdg compares as false.
        Assert.Equal(xdg?.Contains('\uFFFD') == true, notices.Any(notice => notice.Contains("XDG_DATA_HOME is not valid UTF-8")));
    }

    [Theory]
    [InlineData("/data/caf\uFFFD", "/home/ana")]
    [InlineData(null, "/home/\uFFFDna")]
    public void ANameThatWasNotUtf8IsRefusedRatherThanReplacedByAnotherFolder(string? given, string home)
    {
        // Unlike a bad XDG folder, a bad option or home throws, with no fallback.
        var refusal = Assert.Throws<FormatException>(() => DataFolder.Resolve(given, Environment(null, home)));

        Assert.Contains("not valid UTF-8", refusal.Message);
    }

    private static Func<string, string?> Environment(string? xdg, string? home) =>
        name => name switch
        {
            "XDG_DATA_HOME" => xdg,
            "HOME" => home,
            _ => null,
        };
}
