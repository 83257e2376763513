/*
 * Checks that CodeWarmUp.Compile, run over this very assembly, starts no type's set-up and reports
 * nothing skipped, although the nested types include generic and abstract methods.
 */
using NineMonths.Engine.Scenes;

namespace NineMonths.Engine.Tests.Scenes;

public class CodeWarmUpTests
{
    /// <summary>Counts how often <see cref="SetUpOnce"/>'s set-up ran.</summary>
    private static class SetUps
    {
        /// <summary>
        /// Kept outside SetUpOnce, since reading a counter there would itself run the set-up.
        /// </summary>
        public static int Count;
    }

    /// <summary>A type with set-up work, which a warm-up must not start.</summary>
    private static class SetUpOnce
    {
        /// <summary>
        /// An explicit static constructor runs at the first use of a member, so Count stays 0 until
        /// Twice is called.
        /// </summary>
        static SetUpOnce() => SetUps.Count++;

        public static int Twice(int x) => x * 2;
    }

    private abstract class Shape
    {
        public abstract float Area();

        public static T First<T>(IReadOnlyList<T> items) => items[0];
    }

    private sealed class Box<T>(T item)
    {
        public T Item { get; } = item;
    }

    [Fact]
    public void Compiling_an_assembly_ahead_runs_none_of_its_code_and_passes_over_generic_and_abstract_methods()
    {
        var skipped = CodeWarmUp.Compile(typeof(CodeWarmUpTests).Assembly);

        Assert.Equal(0, skipped);
        Assert.Equal(0, SetUps.Count);
        Assert.Equal(6, SetUpOnce.Twice(3));
        Assert.Equal(1, SetUps.Count);
        Assert.Equal("one", new Box<string>("one").Item);
    }
}
