using NineMonths.Engine.Core;
using NineMonths.Services.Addresses;

namespace NineMonths.Game.RatingPopup;

/// <summary>
/// The rating popup's memory and rules for one run: counts the run as a start when it joins the world, decides
/// whether the popup may appear after a won level, and records the player's choice.
/// </summary>
public sealed class RatingPrompt : WorldSystem
{
    private RatingPromptFile? _file;

    /// <summary>The state as last loaded or changed.</summary>
    public RatingPromptState State { get; private set; } = new();

    /// <summary>When the popup may appear.</summary>
    public RatingPromptRules Rules { get; set; } = new();

    /// <summary>Raised when a won level lets the popup appear; the popup view shows itself on it.</summary>
    public event Action? ShowRequested;

    /// <inheritdoc />
    protected override void OnAdded()
    {
        var path = World.DataFolder is null ? null : Path.Combine(World.DataFolder, RatingPromptFile.FileName);
        _file = new RatingPromptFile(path, World.Diagnostics);
        var saved = _file.Load();
        Change(saved with { Starts = saved.Starts + 1 });
    }

    /// <summary>Counts a won level and asks for the popup when the rules allow it now; true when it was asked for.</summary>
    public bool OfferAfterWonLevel()
    {
        Change(State with { WonLevels = State.WonLevels + 1 });
        if (!Rules.AllowShowing(State, World.Clock.UtcNow))
        {
            return false;
        }
        Change(State with { LastShownUtc = World.Clock.UtcNow });
        ShowRequested?.Invoke();
        return true;
    }

    /// <summary>The player chose to rate: never ask again, and open the store page.</summary>
    public void ChooseRate()
    {
        Change(State with { Rated = true });
        var address = World.Settings.GetString("build.storePageAddress", "") + World.Settings.GetString("build.packageIdentifier", "");
        World.GetSystem<AddressOpening>().Open(address);
    }

    /// <summary>The player chose "No thanks" ("Later" changes nothing: the gap since showing already holds it back): two of these and the popup never appears again.</summary>
    public void ChooseNoThanks() => Change(State with { Refusals = State.Refusals + 1 });

    private void Change(RatingPromptState state)
    {
        State = state;
        _file?.Save(state);
    }
}
