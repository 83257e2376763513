using NineMonths.Content.Audio.Music;
using NineMonths.Content.Audio.Sounds;
using NineMonths.Engine.Audio;
using NineMonths.Game.Sound;

namespace NineMonths.Content.Audio;

/// <summary>
/// Every sound and music loop of the game by name. Each is synthesised the first time it is asked for and then kept;
/// clips never change, so one copy serves every world.
/// </summary>
public static class GameSounds
{
    /// <summary>The click of every button.</summary>
    public const string ButtonClick = "ButtonClick";

    /// <summary>Coins or an outfit won.</summary>
    public const string RewardChime = "RewardChime";

    /// <summary>Two low knocks for a level tile that is still locked.</summary>
    public const string LockedTap = "LockedTap";

    /// <summary>The fanfare of a completed level.</summary>
    public const string MissionComplete = "MissionComplete";

    /// <summary>A failed or timed-out level.</summary>
    public const string MissionFailed = "MissionFailed";

    /// <summary>Little time left on the level's clock.</summary>
    public const string HurryWarning = "HurryWarning";

    /// <summary>The doorbell of the parcel level.</summary>
    public const string Doorbell = "Doorbell";

    /// <summary>One letter of typed text.</summary>
    public const string TypingTick = "TypingTick";

    /// <summary>The car's engine hum, a loop to play with its pitch following the speed.</summary>
    public const string CarEngine = "CarEngine";

    /// <summary>The fire extinguisher's spray.</summary>
    public const string ExtinguisherSpray = "ExtinguisherSpray";

    /// <summary>A big splash into the pool.</summary>
    public const string Splash = "Splash";

    /// <summary>A small splash.</summary>
    public const string SmallSplash = "SmallSplash";

    /// <summary>An item picked up.</summary>
    public const string PickupSparkle = "PickupSparkle";

    /// <summary>The spin wheel's pointer passing a peg.</summary>
    public const string WheelTick = "WheelTick";

    /// <summary>How many different steps each floor has.</summary>
    public const int FootstepVariations = 3;

    private static readonly List<string> Order = [];
    private static readonly Dictionary<string, Lazy<SoundClip>> Catalogue = Build();

    /// <summary>The names of every step sound: each floor kind's variations in turn.</summary>
    public static IReadOnlyList<string> FootstepNames { get; } = [.. Enum.GetValues<FloorKind>().SelectMany(FootstepNamesOn)];

    /// <summary>The names of the step sounds on <paramref name="floor"/>, to play at random.</summary>
    public static IReadOnlyList<string> FootstepNamesOn(FloorKind floor) =>
        [.. Enumerable.Range(0, FootstepVariations).Select(variation => FootstepSounds.NameOf(floor, variation))];

    /// <summary>The step sounds of every floor kind, made on first use, as <see cref="Footsteps"/> plays them.</summary>
    public static Dictionary<FloorKind, IReadOnlyList<SoundClip>> FootstepsByFloor() =>
        Enum.GetValues<FloorKind>().ToDictionary(floor => floor, floor => (IReadOnlyList<SoundClip>)[.. FootstepNamesOn(floor).Select(Get)]);

    /// <summary>The names of the menu music loops.</summary>
    public static IReadOnlyList<string> MenuMusicNames { get; } = [.. SongBook.Menu.Select(song => song.Name)];

    /// <summary>The names of the gameplay music loops.</summary>
    public static IReadOnlyList<string> GameplayMusicNames { get; } = [.. SongBook.Gameplay.Select(song => song.Name)];

    /// <summary>Every name the catalogue holds: effects first, then music.</summary>
    public static IReadOnlyList<string> Names => Order;

    /// <summary>The menu music loops, made on first use.</summary>
    public static IReadOnlyList<SoundClip> MenuMusic => [.. MenuMusicNames.Select(Get)];

    /// <summary>The gameplay music loops, made on first use.</summary>
    public static IReadOnlyList<SoundClip> GameplayMusic => [.. GameplayMusicNames.Select(Get)];

    /// <summary>
    /// Starts making every sound on background threads, so the music is ready when the menus ask for it; a sound asked
    /// for meanwhile waits for its own making instead of making it twice.
    /// </summary>
    public static Task PrepareInBackground() => Task.Run(() => Parallel.ForEach(Order, name => _ = Catalogue[name].Value));

    /// <summary>True once every sound is made, so none is being made on a background thread any more.</summary>
    public static bool AllAreMade => Order.All(IsMade);

    /// <summary>True once every music loop is made, so asking for the playlists waits for nothing.</summary>
    public static bool MusicIsMade => MenuMusicNames.All(IsMade) && GameplayMusicNames.All(IsMade);

    /// <summary>The clip named <paramref name="name"/>; throws naming the known sounds when there is none.</summary>
    public static SoundClip Get(string name) =>
        TryGet(name, out var clip)
            ? clip
            : throw new KeyNotFoundException($"There is no sound named '{name}'. Sounds: {string.Join(", ", Order)}.");

    private static bool IsMade(string name) => Catalogue.TryGetValue(name, out var clip) && clip.IsValueCreated;

    /// <summary>The clip named <paramref name="name"/>, or false when there is no such sound.</summary>
    public static bool TryGet(string name, out SoundClip clip)
    {
        if (Catalogue.TryGetValue(name, out var made))
        {
            clip = made.Value;
            return true;
        }
        clip = null!;
        return false;
    }

    private static Dictionary<string, Lazy<SoundClip>> Build()
    {
        var makers = new List<(string Name, Func<SoundClip> Make)>
        {
            (ButtonClick, InterfaceSounds.ButtonClick),
            (RewardChime, InterfaceSounds.RewardChime),
            (LockedTap, InterfaceSounds.LockedTap),
            (MissionComplete, InterfaceSounds.MissionCompleteFanfare),
            (MissionFailed, InterfaceSounds.MissionFailed),
            (HurryWarning, InterfaceSounds.HurryWarning),
            (TypingTick, InterfaceSounds.TypingTick),
            (Doorbell, WorldSounds.Doorbell),
            (CarEngine, WorldSounds.CarEngine),
            (ExtinguisherSpray, WorldSounds.ExtinguisherSpray),
            (Splash, () => WorldSounds.Splash(big: true)),
            (SmallSplash, () => WorldSounds.Splash(big: false)),
            (PickupSparkle, WorldSounds.PickupSparkle),
            (WheelTick, WorldSounds.WheelTick),
        };
        foreach (var floor in Enum.GetValues<FloorKind>())
        {
            for (var i = 0; i < FootstepVariations; i++)
            {
                var variation = i;
                makers.Add((FootstepSounds.NameOf(floor, variation), () => FootstepSounds.Make(floor, variation)));
            }
        }
        foreach (var song in SongBook.Menu.Concat(SongBook.Gameplay))
        {
            makers.Add((song.Name, () => MusicComposer.Render(song)));
        }
        Order.AddRange(makers.Select(maker => maker.Name));
        return makers.ToDictionary(maker => maker.Name, maker => new Lazy<SoundClip>(maker.Make, LazyThreadSafetyMode.ExecutionAndPublication), StringComparer.Ordinal);
    }
}
