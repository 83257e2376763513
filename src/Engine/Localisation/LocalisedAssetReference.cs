using NineMonths.Engine.Assets;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Localisation;

/// <summary>An asset with one address per language, such as a voice clip; loading it gives the selected language's one.</summary>
/// <typeparam name="T">The kind of asset.</typeparam>
public sealed class LocalisedAssetReference<T> where T : class
{
    private readonly Dictionary<string, string> _addresses;

    /// <summary>Makes a reference from addresses by language code; English is used where a language has none.</summary>
    public LocalisedAssetReference(IReadOnlyDictionary<string, string> addressesByLanguage) =>
        _addresses = new Dictionary<string, string>(addressesByLanguage, StringComparer.Ordinal);

    /// <summary>The address for a language, falling back to English; null when neither has one.</summary>
    public string? AddressFor(string? languageCode) =>
        languageCode is not null && _addresses.TryGetValue(languageCode, out var address)
            ? address
            : _addresses.GetValueOrDefault(Languages.FallbackCode);

    /// <summary>Starts loading the asset of the selected language; the load fails when no address fits.</summary>
    public AssetLoad<T> Load(World world)
    {
        var language = world.GetSystem<LocalisationSystem>().SelectedLanguage;
        return world.GetSystem<AssetLoader>().Load<T>(AddressFor(language?.Code) ?? "");
    }
}
