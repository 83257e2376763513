namespace NineMonths.Content.Audio.Synthesis;

/// <summary>A small room: parallel damped echoes blurred by all-pass stages, mixed under the dry sound.</summary>
public sealed class Reverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassLengths = [556, 441, 341, 225];

    private readonly float[][] _combs = CombLengths.Select(length => new float[length]).ToArray();
    private readonly float[] _combFilter = new float[CombLengths.Length];
    private readonly int[] _combIndex = new int[CombLengths.Length];
    private readonly float[][] _allPasses = AllPassLengths.Select(length => new float[length]).ToArray();
    private readonly int[] _allPassIndex = new int[AllPassLengths.Length];
    private readonly float _feedback;
    private readonly float _damping;

    /// <summary>A room of <paramref name="size"/> (0 small to 1 large) whose walls soften the echoes by <paramref name="damping"/> (0 to 1).</summary>
    public Reverb(float size = 0.6f, float damping = 0.4f)
    {
        _feedback = 0.7f + 0.28f * Math.Clamp(size, 0, 1);
        _damping = Math.Clamp(damping, 0, 1);
    }

    /// <summary>How long the tail takes to fade to silence, in seconds, for sizing buffers.</summary>
    public double TailSeconds => Math.Log(0.001) / Math.Log(_feedback) * CombLengths.Average() / 44100 + 0.1;

    /// <summary>Adds the room's echo of the buffer into it, at <paramref name="wet"/> of the dry level.</summary>
    public void Apply(Span<float> samples, float wet)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += Process(samples[i]) * wet;
        }
    }

    private float Process(float input)
    {
        var sum = 0f;
        for (var c = 0; c < _combs.Length; c++)
        {
            var line = _combs[c];
            var index = _combIndex[c];
            var output = line[index];
            _combFilter[c] = output * (1 - _damping) + _combFilter[c] * _damping;
            line[index] = input * 0.015f + _combFilter[c] * _feedback;
            _combIndex[c] = (index + 1) % line.Length;
            sum += output;
        }
        for (var a = 0; a < _allPasses.Length; a++)
        {
            var line = _allPasses[a];
            var index = _allPassIndex[a];
            var delayed = line[index];
            line[index] = sum + delayed * 0.5f;
            sum = delayed - sum;
            _allPassIndex[a] = (index + 1) % line.Length;
        }
        return sum * 2f;
    }
}
