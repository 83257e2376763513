/*
 * Compares a saved value with the text from the script in a single frame, without waiting for the
 * value to change. Advance first makes sure the key exists, Describe works out which kind is
 * stored, and Matches applies the comparison for that kind.
 */
using System.Globalization;
using NineMonths.Engine.Storage;

namespace NineMonths.App.Scripting;

/// <summary>`expect-store KEY VALUE`: the saved store holds that value under the key, compared as the kind it was stored as.</summary>
internal sealed class ExpectStoreStep(string key, string expected) : IScriptStep
{
    public StepStatus Advance(ScriptContext context)
    {
        var store = context.World.Store;
        if (!store.HasKey(key))
        {
            return StepStatus.Failed($"the store has no key '{key}' (expected {expected}).");
        }
        var actual = Describe(store, key);
        return Matches(actual, expected) ? StepStatus.Done : StepStatus.Failed($"the store holds {actual.Text} under '{key}', not {expected}.");
    }

    /// <summary>The stored value and its kind, found by asking with two different fallbacks.</summary>
    private static (string Kind, string Text, double? Number) Describe(SavedStore store, string key)
    {
        // A getter that finds no value of its kind returns the fallback, so two different
        // fallbacks give two different answers. Equal answers mean that an integer is really
        // stored, even if it equals one of the fallbacks.
        if (store.GetInt(key, int.MinValue) == store.GetInt(key, int.MaxValue))
        {
            var whole = store.GetInt(key);
            return ("integer", whole.ToString(CultureInfo.InvariantCulture), whole);
        }
        if (store.GetFloat(key, float.MinValue).Equals(store.GetFloat(key, float.MaxValue)))
        {
            var number = store.GetFloat(key);
            return ("float", number.ToString("R", CultureInfo.InvariantCulture), number);
        }
        return ("string", $"\"{store.GetString(key)}\"", null);
    }

    private static bool Matches((string Kind, string Text, double? Number) actual, string expected)
    {
        if (actual.Number is not { } number)
        {
            return actual.Text == $"\"{expected}\"";
        }
        if (!double.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out var wanted))
        {
            return false;
        }
        // Integers must match exactly, though "5.0" equals a stored 5. Floats get a tolerance that
        // grows with the wanted value: 0.0001 for 0.5, but 0.2 for 2000.
        return actual.Kind == "integer" ? number == wanted : Math.Abs(number - wanted) <= 1e-4 * Math.Max(1, Math.Abs(wanted));
    }
}
