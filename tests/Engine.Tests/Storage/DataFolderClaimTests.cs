/*
 * Checks that a data folder can be claimed by one holder at a time, and that a claim which fails
 * reports why through Access and Problem instead of throwing. Each test works in its own temporary
 * folder, and disposing a claim releases it.
 */
using NineMonths.Engine.Storage;

namespace NineMonths.Engine.Tests.Storage;

public sealed class DataFolderClaimTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void OneRunHoldsAFolderUntilItLetsGoAndOtherFoldersAreFree()
    {
        var folder = _folder.File("data");
        using (var first = DataFolderClaim.Claim(folder))
        {
            // Claims the same path while the first claim is still open; even within one process
            // this counts as another run.
            using var second = DataFolderClaim.Claim(folder);
            using var elsewhere = DataFolderClaim.Claim(_folder.File("other"));

            Assert.Equal(DataFolderAccess.Ours, first.Access);
            Assert.Equal(DataFolderAccess.HeldByAnotherRun, second.Access);
            Assert.Contains("already running", second.Problem);
            Assert.Equal(DataFolderAccess.Ours, elsewhere.Access);
        }
        // The block above has disposed the first claim, so the same folder can be claimed again.
        using var after = DataFolderClaim.Claim(folder);
        Assert.Equal(DataFolderAccess.Ours, after.Access);
    }

    [Fact]
    public void AFileInPlaceOfTheFolderOrOfItsParentMakesItUnusable()
    {
        var file = _folder.File("data");
        File.WriteAllText(file, "a file");

        using var inPlace = DataFolderClaim.Claim(file);
        // The path lies below a plain file, so the folder cannot be created. The problem names the
        // file in the way, not the path asked for.
        using var below = DataFolderClaim.Claim(Path.Combine(file, "nine-months"));

        Assert.Equal((DataFolderAccess.Unusable, DataFolderAccess.Unusable), (inPlace.Access, below.Access));
        Assert.Equal($"{file} is a file, not a folder", inPlace.Problem);
        Assert.Equal($"{file} is a file, not a folder", below.Problem);
        Assert.Equal("a file", File.ReadAllText(file));
    }

    [Fact]
    public void ALinkAtTheLockIsMovedAsideNotFollowed()
    {
        var outside = _folder.File("outside.txt");
        File.WriteAllText(outside, "not the game's");
        var folder = _folder.File("data");
        Directory.CreateDirectory(folder);
        File.CreateSymbolicLink(Path.Combine(folder, DataFolderClaim.LockFileName), outside);

        using var claim = DataFolderClaim.Claim(folder);
        using var second = DataFolderClaim.Claim(folder);

        Assert.Equal((DataFolderAccess.Ours, DataFolderAccess.HeldByAnotherRun), (claim.Access, second.Access));
        // A null LinkTarget shows that the link no longer stands at the lock's path.
        Assert.Null(new FileInfo(Path.Combine(folder, DataFolderClaim.LockFileName)).LinkTarget);
        // Opening with FileShare.None throws if a claim still holds the link's target locked.
        using var outsideIsFree = new FileStream(outside, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
    }

    public void Dispose() => _folder.Dispose();
}
