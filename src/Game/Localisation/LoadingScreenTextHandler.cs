/*
 * Runs one routine per enable that waits for localisation, then for the table lookup, then types
 * the result. LoadLocalizedText leaves the found text in localizedLine and DisplayText reads it
 * from there, so the field must be set before typing starts. A failed or empty lookup shows
 * NotFound and the key instead.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Scheduling;
using NineMonths.Engine.UI;

namespace NineMonths.Game.Localisation;

/// <summary>A loading screen's tip: each time the screen is shown, a random tip of the "Loading" table, typed letter by letter.</summary>
public class LoadingScreenTextHandler : Component
{
    public const string TableName = "Loading";
    public const double LetterSeconds = 0.03;
    public const string NotFound = " Translation not found for: ";

    public List<string> localizationKeys = [];
    public RichText? text;
    public string localizedLine = "";

    protected override void OnEnabled()
    {
        // Indexing an empty list would throw, so the text is left as it is.
        if (localizationKeys.Count == 0)
        {
            World.Diagnostics.Problem($"The loading tip on '{Owner.Path}' has no tips to choose from.");
            return;
        }
        StartRoutine(LoadLocalizedText(localizationKeys[World.Random.Next(localizationKeys.Count)]));
    }

    private IEnumerator<Wait?> LoadLocalizedText(string key)
    {
        var localisation = World.GetSystem<LocalisationSystem>();
        yield return Wait.For(localisation.Initialisation);
        var lookup = localisation.GetText(TableName, key);
        yield return Wait.For(lookup);
        if (lookup.IsDone && !string.IsNullOrEmpty(lookup.Result))
        {
            localizedLine = lookup.Result;
            SetText("");
            var typing = DisplayText();
            // Stepping DisplayText by hand and passing its waits on keeps the typing inside this
            // routine.
            while (typing.MoveNext())
            {
                yield return typing.Current;
            }
        }
        else
        {
            SetText(NotFound + key);
        }
    }

    private IEnumerator<Wait?> DisplayText()
    {
        // Counts from 1 so the first letter shows at once: "Tip" appears as T, Ti, Tip, with 0.03
        // seconds after each.
        for (var shown = 1; shown <= localizedLine.Length; shown++)
        {
            SetText(localizedLine[..shown]);
            yield return Wait.Seconds(LetterSeconds);
        }
    }

    private void SetText(string value) => text?.Text = value;
}
