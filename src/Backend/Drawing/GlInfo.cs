using System.Runtime.InteropServices;

namespace NineMonths.Backend.Drawing;

/// <summary>What the drawing library does not tell: the renderer's name, and switching edge smoothing off and on.</summary>
internal static partial class GlInfo
{
    private const uint Vendor = 0x1F00;
    private const uint Renderer = 0x1F01;
    private const uint Version = 0x1F02;
    private const uint Multisample = 0x809D;

    /// <summary>The current context's renderer name (for example "llvmpipe (LLVM 19.1.7, 256 bits)"); empty when it cannot be read.</summary>
    public static string RendererName() => Text(Renderer);

    /// <summary>Vendor, renderer and version of the current context, for bug reports; "unknown" for what cannot be read.</summary>
    public static string Description()
    {
        static string Known(string text) => text.Length > 0 ? text : "unknown";
        return $"vendor {Known(Text(Vendor))}, renderer {Known(Text(Renderer))}, version {Known(Text(Version))}";
    }

    private static string Text(uint name)
    {
        try
        {
            return Marshal.PtrToStringUTF8(GlGetString(name)) ?? "";
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    /// <summary>Switches multisampled drawing on or off in a window that has the samples.</summary>
    public static void SetMultisampling(bool on)
    {
        if (on)
        {
            GlEnable(Multisample);
        }
        else
        {
            GlDisable(Multisample);
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GlGetString(uint name);

    [LibraryImport("libGL.so.1", EntryPoint = "glEnable")]
    private static partial void GlEnable(uint capability);

    [LibraryImport("libGL.so.1", EntryPoint = "glDisable")]
    private static partial void GlDisable(uint capability);
}
