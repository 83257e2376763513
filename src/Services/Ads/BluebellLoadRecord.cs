namespace NineMonths.Services.Ads;

/// <summary>One load the network was asked for, as a tester or test reads it back.</summary>
public sealed record BluebellLoadRecord(BluebellFormat Format, string UnitId, bool Personalised, IReadOnlyDictionary<string, string> Extras);
