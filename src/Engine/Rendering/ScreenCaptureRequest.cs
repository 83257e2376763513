namespace NineMonths.Engine.Rendering;

/// <summary>A wish to save the next drawn frame to a PNG file at a multiple of the screen's resolution.</summary>
public sealed class ScreenCaptureRequest
{
    internal ScreenCaptureRequest(string path, int multiplier)
    {
        Path = path;
        Multiplier = multiplier;
    }

    /// <summary>The file to write.</summary>
    public string Path { get; }

    /// <summary>How many times the screen's width and height the picture has.</summary>
    public int Multiplier { get; }

    /// <summary>True once the backend has written the file or given up.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Why the capture failed; none when it worked or is still pending.</summary>
    public string? Error { get; private set; }

    /// <summary>Marks the capture done, with the reason when it failed.</summary>
    public void Complete(string? error = null)
    {
        IsDone = true;
        Error = error;
    }
}
