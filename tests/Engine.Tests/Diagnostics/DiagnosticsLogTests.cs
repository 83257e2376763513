/*
 * Checks that the diagnostics log stays small, whole and responsive: repeated and oversized
 * messages are cut down, files are bounded, and odd things at the log's path are coped with. The
 * first tests read the lines of an in-memory log, and the others write a real file in a temporary
 * folder. A log is disposed before its final content is read, except where a single line is
 * enough. The folder belongs to one test, since xUnit makes a new instance of the class for each.
 */
using NineMonths.Engine.Diagnostics;

namespace NineMonths.Engine.Tests.Diagnostics;

public sealed class DiagnosticsLogTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string LogPath => _folder.File("nine-months.log");

    [Fact]
    public void AProblemRepeatedWordForWordIsWrittenAFewTimesThenCounted()
    {
        var log = DiagnosticsLog.InMemory();
        for (var i = 0; i < 1000; i++)
        {
            // The two calls alternate, so no message ever directly follows itself. Counting only
            // consecutive repeats would not pass.
            log.Problem("Walker failed: NullReferenceException");
            log.Problem($"different problem {i % 2}");
        }
        log.Dispose();

        // Of 1000 equal problems 3 are written and 997 counted; each of the two variants comes 500
        // times, giving 3 and 497.
        Assert.Equal(DiagnosticsLog.WrittenRepeats, log.Lines.Count(line => line.Contains(" problem: Walker failed")));
        Assert.Contains(log.Lines, line => line.Contains("repeated 997 more times: Walker failed"));
        Assert.Contains(log.Lines, line => line.Contains("repeated 497 more times: different problem 1"));
        // Three distinct messages with 3 written lines and 1 count each make at most 12 lines.
        Assert.InRange(log.Lines.Count, 1, 12);
    }

    [Fact]
    public void AHugeMessageIsCutToOneShortLine()
    {
        var log = DiagnosticsLog.InMemory();

        log.Problem(new string('k', 20_000_000));

        var line = Assert.Single(log.Lines);
        Assert.InRange(line.Length, DiagnosticsLog.MaxLineCharacters, DiagnosticsLog.MaxLineCharacters + 100);
        // 20,000,000 less 19,984,000 means that 16,000 characters of the message are kept. The 100
        // spare characters above leave room for what the log adds to the line.
        Assert.Contains("19,984,000 more characters", line);
    }

    [Fact]
    public void TheFileStaysBoundedAcrossManyRunsFullOfProblems()
    {
        // The runs write 30 × 200 messages of over 500 characters, more than 3 MB, and each closes
        // its log before the next one opens it.
        for (var run = 0; run < 30; run++)
        {
            using var log = DiagnosticsLog.ToFile(LogPath);
            log.Info($"run {run} starting");
            for (var i = 0; i < 200; i++)
            {
                log.Problem($"run {run} problem {i} " + new string('x', 500));
            }
        }

        var files = Directory.GetFiles(_folder.Path).Select(file => Path.GetFileName(file)).Order().ToArray();
        Assert.Equal(["nine-months.log", "nine-months.log.1"], files);
        Assert.All(files, file => Assert.InRange(new FileInfo(_folder.File(file)).Length, 1, DiagnosticsLog.MaxFileBytes));
        // The newest line must survive in the current file, complete to its last character, so
        // trimming may only take older content.
        Assert.EndsWith(new string('x', 500), File.ReadLines(LogPath).Last());
        Assert.Contains("run 29 problem 199", File.ReadLines(LogPath).Last());
    }

    [Fact]
    public async Task TwoProcessesWritingOneFileKeepEveryLineWhole()
    {
        File.WriteAllText(LogPath, "");
        using var first = ChildProcess.StartWriter("--log", LogPath, "600", "first");
        using var second = ChildProcess.StartWriter("--log", LogPath, "600", "second");
        // The time limit turns a writer that hangs into a failed test.
        await Task.WhenAll(first.WaitForExitAsync(), second.WaitForExitAsync()).WaitAsync(TimeSpan.FromSeconds(60));

        var lines = File.ReadAllLines(LogPath);
        Assert.Equal(1200, lines.Length);
        foreach (var tag in new[] { "first", "second" })
        {
            // Split at spaces, a line reads time, "info:", tag, number, so the number is at index
            // 3. Comparing with 0 to 599 in order shows a lost, doubled or reordered line of
            // either writer.
            var numbers = lines.Where(line => line.Contains($" info: {tag} ")).Select(line => int.Parse(line.Split(' ')[3])).ToArray();
            Assert.Equal(Enumerable.Range(0, 600), numbers);
        }
        Assert.All(lines, line => Assert.Matches(@"^\S+ info: (first|second) \d+ frame \d+ [a-z]*$", line));
    }

    [Fact]
    public void ALinkInPlaceOfTheFileIsKeptAsideNotWrittenThrough()
    {
        var outside = new TempFolder();
        var victim = outside.File("victim.txt");
        File.WriteAllText(victim, "not the game's");
        File.CreateSymbolicLink(LogPath, victim);

        using (var log = DiagnosticsLog.ToFile(LogPath))
        {
            log.Info("starting");
        }

        Assert.Equal("not the game's", File.ReadAllText(victim));
        // The path now holds a file of its own, and the link's target was left as it was.
        Assert.Null(new FileInfo(LogPath).LinkTarget);
        Assert.Contains("was a link", File.ReadAllText(LogPath));
        outside.Dispose();
    }

    [Fact]
    public async Task APipeInPlaceOfTheFileIsNotWaitedOn()
    {
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [LogPath]))
        {
            await mkfifo.WaitForExitAsync();
        }

        // Opening a pipe for writing normally blocks until someone reads from it. The call is
        // synchronous, so it runs on a task with a time limit, which makes a block fail the test
        // instead of hanging the run.
        using var log = await Task.Run(() => DiagnosticsLog.ToFile(LogPath)).WaitAsync(TimeSpan.FromSeconds(20));
        log.Info("starting");
    }

    public void Dispose() => _folder.Dispose();
}
