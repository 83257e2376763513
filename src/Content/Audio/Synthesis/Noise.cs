namespace NineMonths.Content.Audio.Synthesis;

/// <summary>White noise from a seed, so every sound comes out the same on every run.</summary>
public struct Noise(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next noise sample, between -1 and 1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / (float)uint.MaxValue * 2 - 1;
    }

    /// <summary>A number between 0 and 1, for choices such as a note or a variation.</summary>
    public float NextUnit() => (Next() + 1) / 2;
}
