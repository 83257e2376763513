/*
 * Reads a glyph's shape by having the native library call back into managed code. Draw wraps the
 * outline in a handle and passes it through the native draw call. The library then reports each
 * move, line, curve and close to the static callbacks, which recover the outline from the handle
 * and forward the points to it. The table of callbacks is built on first use and shared by later
 * draws, while the glyph's own state stays in the outline.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using HarfBuzzSharp;

namespace NineMonths.Backend.Text;

/// <summary>Reads glyph outlines through the shaping library's drawing calls, which its managed wrapper does not offer.</summary>
internal static unsafe partial class GlyphOutlines
{
    private const string Library = "libHarfBuzzSharp";

    /// <summary>
    /// Lazy runs the creation once even when threads race, and a failure is kept and thrown again
    /// on each later access.
    /// </summary>
    private static readonly Lazy<nint> DrawFunctions = new(CreateDrawFunctions);

    /// <summary>Makes sure the drawing calls exist in the loaded library; throws when they do not.</summary>
    public static void EnsureLoaded() => _ = DrawFunctions.Value;

    /// <summary>Draws <paramref name="glyph"/> of <paramref name="font"/> into <paramref name="outline"/>.</summary>
    public static void Draw(Font font, int glyph, GlyphOutline outline)
    {
        // The handle keeps the outline alive and gives native code a number that stays valid if
        // the collector moves the object; no pinning is needed because only managed code looks
        // inside.
        var handle = GCHandle.Alloc(outline);
        try
        {
            hb_font_draw_glyph(font.Handle, (uint)glyph, DrawFunctions.Value, GCHandle.ToIntPtr(handle));
            // Closes a last contour left open. If the pen is already back at its start this adds
            // no edge, so a blank glyph keeps an empty edge list.
            outline.Close();
        }
        finally
        {
            handle.Free();
        }
    }

    private static nint CreateDrawFunctions()
    {
        var functions = hb_draw_funcs_create();
        // The zeros mean no user data and no destroy callback. Pointers to static methods need no
        // delegate kept alive.
        hb_draw_funcs_set_move_to_func(functions, &MoveTo, 0, 0);
        hb_draw_funcs_set_line_to_func(functions, &LineTo, 0, 0);
        hb_draw_funcs_set_quadratic_to_func(functions, &QuadraticTo, 0, 0);
        hb_draw_funcs_set_cubic_to_func(functions, &CubicTo, 0, 0);
        hb_draw_funcs_set_close_path_func(functions, &ClosePath, 0, 0);
        // Once immutable, the table ignores further setters, so every callback must be set before
        // this.
        hb_draw_funcs_make_immutable(functions);
        return functions;
    }

    private static GlyphOutline OutlineOf(nint data) => (GlyphOutline)GCHandle.FromIntPtr(data).Target!;

    /// <summary>
    /// An exception must not escape these callbacks into native code, as that would end the
    /// process.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void MoveTo(nint functions, nint data, nint state, float x, float y, nint user) => OutlineOf(data).MoveTo(new Vector2(x, y));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void LineTo(nint functions, nint data, nint state, float x, float y, nint user) => OutlineOf(data).LineTo(new Vector2(x, y));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void QuadraticTo(nint functions, nint data, nint state, float cx, float cy, float x, float y, nint user) =>
        OutlineOf(data).QuadraticTo(new Vector2(cx, cy), new Vector2(x, y));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void CubicTo(nint functions, nint data, nint state, float c1x, float c1y, float c2x, float c2y, float x, float y, nint user) =>
        OutlineOf(data).CubicTo(new Vector2(c1x, c1y), new Vector2(c2x, c2y), new Vector2(x, y));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void ClosePath(nint functions, nint data, nint state, nint user) => OutlineOf(data).Close();

    [LibraryImport(Library)]
    private static partial nint hb_draw_funcs_create();

    /// <summary>
    /// The pointer's parameter list must match the native callback exactly, since nothing checks it
    /// at run time.
    /// </summary>
    [LibraryImport(Library)]
    private static partial void hb_draw_funcs_set_move_to_func(nint functions, delegate* unmanaged[Cdecl]<nint, nint, nint, float, float, nint, void> call, nint user, nint destroy);

    [LibraryImport(Library)]
    private static partial void hb_draw_funcs_set_line_to_func(nint functions, delegate* unmanaged[Cdecl]<nint, nint, nint, float, float, nint, void> call, nint user, nint destroy);

    [LibraryImport(Library)]
    private static partial void hb_draw_funcs_set_quadratic_to_func(nint functions, delegate* unmanaged[Cdecl]<nint, nint, nint, float, float, float, float, nint, void> call, nint user, nint destroy);

    [LibraryImport(Library)]
    private static partial void hb_draw_funcs_set_cubic_to_func(nint functions, delegate* unmanaged[Cdecl]<nint, nint, nint, float, float, float, float, float, float, nint, void> call, nint user, nint destroy);

    [LibraryImport(Library)]
    private static partial void hb_draw_funcs_set_close_path_func(nint functions, delegate* unmanaged[Cdecl]<nint, nint, nint, nint, void> call, nint user, nint destroy);

    [LibraryImport(Library)]
    private static partial void hb_draw_funcs_make_immutable(nint functions);

    /// <summary>
    /// The data value reaches each callback unchanged as its second argument.
    /// </summary>
    [LibraryImport(Library)]
    private static partial void hb_font_draw_glyph(nint font, uint glyph, nint functions, nint data);
}
