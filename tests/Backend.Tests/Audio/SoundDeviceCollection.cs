namespace NineMonths.Backend.Tests.Audio;

/// <summary>Tests that open the one process-wide sound device run one at a time, apart from everything else.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoundDeviceCollection
{
    public const string Name = "Sound device";
}
