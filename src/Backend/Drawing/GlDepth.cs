using System.Runtime.InteropServices;

namespace NineMonths.Backend.Drawing;

/// <summary>Clears only the depth buffer, which the window library offers only together with the colours.</summary>
internal static partial class GlDepth
{
    private const uint DepthBufferBit = 0x100;

    public static void Clear() => GlClear(DepthBufferBit);

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);
}
