using NineMonths.Engine.Scheduling;

namespace NineMonths.Engine.Localisation;

/// <summary>The localisation system's initialisation: done once the string tables are read and a language is selected.</summary>
public sealed class LocalisationStart : BackgroundOperation
{
    private bool _done;

    /// <inheritdoc />
    public override bool IsDone => _done;

    internal void Complete() => _done = true;
}
