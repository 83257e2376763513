using NineMonths.Engine.Storage;

namespace NineMonths.StoreWriter;

/// <summary>
/// What the writer stores for each frame: every value follows from the frame number, and the text's length
/// changes from frame to frame, so a torn or mixed file shows as values that disagree.
/// </summary>
public static class FrameValues
{
    public const string FrameKey = "Frame";
    public const string ThirdKey = "Frame/3";
    public const string TextKey = "Text";
    public const int RingSize = 50;

    public static void Write(SavedStore store, int frame)
    {
        store.SetInt(FrameKey, frame);
        store.SetFloat(ThirdKey, Third(frame));
        store.SetString(TextKey, Text(frame));
        store.SetInt(RingKey(frame), frame);
    }

    public static float Third(int frame) => frame / 3f;

    public static string Text(int frame) => $"frame {frame} " + new string((char)('a' + frame % 26), frame * 37 % 3000);

    // The last frames each keep a key of their own, so the file also grows and shrinks in entries.
    public static string RingKey(int frame) => $"Ring {frame % RingSize}";
}
