/*
 * Validates the arguments, creates the folder, then saves and reports one clip at a time, so bad
 * names or an unusable folder end the run with 2 before any WAV is written.
 */
using NineMonths.Content.Audio;
using NineMonths.Engine.Audio;

// Renders the game's sounds to WAV files: `dotnet run --project tools/RenderSounds -- DIR [NAME...]`.
if (args.Length == 0 || args[0] is "-h" or "--help")
{
    Console.WriteLine("usage: RenderSounds DIR [NAME...]   writes each named sound (default: all) to DIR/NAME.wav");
    Console.WriteLine($"sounds: {string.Join(", ", GameSounds.Names)}");
    // Requested help counts as success; a missing DIR is a usage error.
    return args.Length == 0 ? 2 : 0;
}
var folder = args[0];
// Collects all unknown names, so one run reports them together.
var unknown = args.Skip(1).Where(name => !GameSounds.TryGet(name, out _)).ToList();
if (unknown.Count > 0)
{
    Console.Error.WriteLine($"RenderSounds: unknown sound {string.Join(", ", unknown)}; sounds: {string.Join(", ", GameSounds.Names)}");
    return 2;
}
try
{
    Directory.CreateDirectory(folder);
}
catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"RenderSounds: cannot make the folder '{folder}': {exception.Message}");
    return 2;
}
// With DIR alone, args.Length is 1 and the full list is rendered.
foreach (var name in args.Length > 1 ? args.Skip(1) : GameSounds.Names)
{
    var clip = GameSounds.Get(name);
    var path = Path.Combine(folder, $"{name}.wav");
    WaveFile.Save(clip, path);
    Console.WriteLine($"{path}\t{clip.LengthSeconds:0.000} s\tpeak {clip.Peak:0.000}");
}
return 0;
