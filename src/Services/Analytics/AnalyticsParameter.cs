namespace NineMonths.Services.Analytics;

/// <summary>One parameter of an analytics event: a name with a text or a whole-number value.</summary>
public sealed record AnalyticsParameter(string Name, string? Text, long? Number)
{
    public static AnalyticsParameter Of(string name, string text) => new(name, text, null);

    public static AnalyticsParameter Of(string name, long number) => new(name, null, number);

    /// <summary>The value as JSON writes it: the text, or the number.</summary>
    public object Value => Text is not null ? Text : Number!.Value;
}

/// <summary>An event as an analytics service received it.</summary>
public sealed record AnalyticsEvent(DateTime TimeUtc, string Name, IReadOnlyList<AnalyticsParameter> Parameters);
