/*
 * States what callers may rely on from a SavedStore, using one that lives in memory. The test
 * framework creates a new instance of the class for each test, so each starts with an empty store.
 * A key holds one value of one kind: a reader of another kind gets its fallback, as if the key
 * were absent, while HasKey reports the key whatever its kind. Write stores a known value of a
 * chosen kind for the theories that mix them.
 */
using NineMonths.Engine.Storage;

namespace NineMonths.Engine.Tests.Storage;

public sealed class SavedStoreContractTests
{
    private readonly SavedStore _store = SavedStore.InMemory();

    [Fact]
    public void AbsentKeysReadAsTheDefaultOfEachReader()
    {
        Assert.Equal(0, _store.GetInt("UnlockedLevels"));
        Assert.Equal(1, _store.GetInt("UnlockedLevels", 1));
        Assert.Equal(0f, _store.GetFloat("Volume"));
        Assert.Equal(0.5f, _store.GetFloat("Volume", 0.5f));
        Assert.Equal("", _store.GetString("LanguageCode"));
        Assert.Equal("en", _store.GetString("LanguageCode", "en"));
        // The reads above must not have created the key.
        Assert.False(_store.HasKey("UnlockedLevels"));
    }

    [Fact]
    public void AWriteIsVisibleAtOnceAndPresenceIgnoresTheValue()
    {
        _store.SetInt("Outfit", 0);
        _store.SetString("LanguageCode", "");

        Assert.True(_store.HasKey("Outfit"));
        // The stored 0 wins over the fallback 5, so a value equal to the type's default still
        // counts as present.
        Assert.Equal(0, _store.GetInt("Outfit", 5));
        Assert.True(_store.HasKey("LanguageCode"));
        Assert.Equal("", _store.GetString("LanguageCode", "en"));
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void OnlyTheReaderOfTheStoredKindSeesTheValue(string kind)
    {
        Write(kind, "Key");

        // The fallbacks differ from the stored values, so a hit and a miss cannot be confused.
        // There is no conversion: a stored 42 is not readable as a float or as text.
        Assert.Equal(kind == "int" ? 42 : -1, _store.GetInt("Key", -1));
        Assert.Equal(kind == "float" ? 2.5f : -1f, _store.GetFloat("Key", -1f));
        Assert.Equal(kind == "string" ? "value" : "none", _store.GetString("Key", "none"));
        Assert.True(_store.HasKey("Key"));
    }

    [Theory]
    [InlineData("int", "string")]
    [InlineData("string", "float")]
    [InlineData("float", "int")]
    public void AWriteOfAnotherKindReplacesTheKey(string first, string second)
    {
        Write(first, "Key");
        Write(second, "Key");

        // After string over int, GetInt must give -1 and not the old 42: the second write removes
        // the first value instead of sitting beside it.
        Assert.Equal(second == "int" ? 42 : -1, _store.GetInt("Key", -1));
        Assert.Equal(second == "float" ? 2.5f : -1f, _store.GetFloat("Key", -1f));
        Assert.Equal(second == "string" ? "value" : "none", _store.GetString("Key", "none"));
    }

    [Fact]
    public void KeysAreCaseSensitive()
    {
        _store.SetInt("Music", 0);

        Assert.Equal(1, _store.GetInt("music", 1));
        Assert.False(_store.HasKey("MUSIC"));
    }

    [Fact]
    public void MisuseWithNullThrowsAtOnce()
    {
        // Null is refused as a key on writing and reading, and as a text value.
        Assert.Throws<ArgumentNullException>(() => _store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => _store.GetString(null!));
        Assert.Throws<ArgumentNullException>(() => _store.SetString("LanguageCode", null!));
    }

    [Fact]
    public void AnInMemoryStoreHasNoFileAndKeepsItsValuesThroughCommits()
    {
        _store.SetInt("TotalCoins", 300);
        // Both calls must be harmless without a file, so code using the store need not know which
        // sort it has.
        _store.CommitChanges();
        _store.Flush();

        Assert.Null(_store.FilePath);
        Assert.Empty(_store.StartupProblems);
        Assert.Equal(300, _store.GetInt("TotalCoins"));
    }

    private void Write(string kind, string key)
    {
        switch (kind)
        {
            case "int":
                _store.SetInt(key, 42);
                break;
            case "float":
                _store.SetFloat(key, 2.5f);
                break;
            // Any kind other than int and float is written as text.
            default:
                _store.SetString(key, "value");
                break;
        }
    }
}
