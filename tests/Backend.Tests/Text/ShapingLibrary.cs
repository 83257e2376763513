using NineMonths.Backend.Text;

namespace NineMonths.Backend.Tests.Text;

/// <summary>One shaper of the fonts' own tables for all the tests; loading it fails the tests that need it when the library is missing.</summary>
internal static class ShapingLibrary
{
    private static readonly Lazy<FontTableShaper> Loaded = new(FontTableShaper.Load);

    public static FontTableShaper Shaper => Loaded.Value;
}
