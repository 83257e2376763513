using System.Diagnostics;
using System.Numerics;
using NineMonths.Backend.Interface;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Text;
using NineMonths.Engine.UI;
using Raylib_cs;
using EngineColor = NineMonths.Engine.Rendering.Color;

namespace NineMonths.Backend.Text;

/// <summary>
/// Draws the interface's text in the bundled fonts. The glyphs of every character the game's texts use are drawn once,
/// at a large size, into one atlas off the window's thread; the atlas is uploaded with mipmaps on first use, so text
/// stays crisp at every interface scale. Measurements come from the font files, the same as without a window.
/// </summary>
public sealed class FontLibrary : IInterfaceTextDrawer, IDisposable
{
    private readonly FontTextMeasurer _measurer;
    private readonly Task<GlyphAtlas> _building;
    private readonly Action<string> _problem;
    private readonly Action<string> _info;
    private readonly HashSet<(string FacePath, int Glyph)> _reportedMissing = [];
    private readonly DefaultFontText _fallback = new();
    private readonly PlacedLines _placed;
    private GlyphAtlas? _atlas;
    private Texture2D _texture;
    private bool _failed;

    /// <summary>
    /// Starts building the atlas from the fonts in <paramref name="fontFolder"/> for the texts in
    /// <paramref name="tableFolder"/>, with glyphs placed by <paramref name="shaper"/>; <paramref name="info"/> hears
    /// how long it took, <paramref name="problem"/> why it failed.
    /// </summary>
    public FontLibrary(string fontFolder, string tableFolder, ITextShaper shaper, Action<string> info, Action<string> problem)
    {
        _measurer = new FontTextMeasurer(fontFolder, shaper);
        _placed = new PlacedLines(shaper, _measurer);
        _building = Task.Run(() =>
        {
            var clock = Stopwatch.StartNew();
            var fonts = FontCatalog.Addresses.Select(address => FontCatalog.Load(address, fontFolder)).ToList();
            var atlas = GlyphAtlasBuilder.Build(fonts, GameCodepoints.Collect(tableFolder), shaper, GameCodepoints.DisplayLines(tableFolder));
            info($"Font atlas built off the window's thread in {clock.ElapsedMilliseconds} ms: {atlas.GlyphCount} glyphs, {atlas.Width}x{atlas.Height}");
            return atlas;
        });
        _problem = problem;
        _info = info;
    }

    /// <summary>The fonts shipped beside the executable, for the string tables shipped with them.</summary>
    public static FontLibrary ForShippedAssets(ITextShaper shaper, Action<string> info, Action<string> problem) =>
        new(FontCatalog.DefaultFolder, LocalisationSystem.DefaultFolder, shaper, info, problem);

    /// <summary>True once the atlas is built and uploaded; until then lines are measured but not drawn, and if it cannot be built they are drawn in raylib's built-in font.</summary>
    public bool IsReady => _atlas is not null;

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, string fontName, float pixelSize) => _measurer.MeasureWidth(text, fontName, pixelSize);

    /// <inheritdoc />
    public float LineHeight(string fontName, float pixelSize) => _measurer.LineHeight(fontName, pixelSize);

    /// <inheritdoc />
    public void Draw(InterfaceText line)
    {
        if (line.Text.Length == 0 || !EnsureUploaded())
        {
            if (_failed)
            {
                _fallback.Draw(line);
            }
            return;
        }
        var font = _measurer.FontFor(line.FontName);
        var size = line.FontSize;
        var targetPerEm = font.PixelsPerEm(size);
        // The ascent-to-descent height is centred in the taller line, as the layout expects.
        var baseline = ((font.LineHeight(size) - size) / 2) + font.Ascent(size);
        var tint = ToRaylib(line.Color);
        // The shaper places each glyph, marks on their own letter, once for each text a line's command is given.
        var glyphs = _placed.For(line, out var placedAnew);
        if (placedAnew)
        {
            ReportMissing(glyphs);
        }
        foreach (var placed in glyphs)
        {
            if (placed.Face is { } face && _atlas!.TryGet(face.Path, placed.Glyph, out var glyph) && glyph.Width > 0)
            {
                var k = targetPerEm / glyph.PixelsPerEm;
                var local = new Vector2(placed.X + (glyph.OffsetX * k), baseline - placed.Raise + (glyph.OffsetY * k));
                var source = new Rectangle(glyph.X, glyph.Y, glyph.Width, glyph.Height);
                var target = new Rectangle(line.Position.X, line.Position.Y, glyph.Width * k, glyph.Height * k);
                Raylib.DrawTexturePro(_texture, source, target, -local, line.RotationDegrees, tint);
            }
        }
    }

    // A glyph the atlas was not built with is left out of the line; each is named once, for whoever adds the text.
    private void ReportMissing(List<PlacedGlyph> glyphs)
    {
        foreach (var placed in glyphs)
        {
            if (placed.Face is { } face && !_atlas!.TryGet(face.Path, placed.Glyph, out _) && _reportedMissing.Add((face.Path, placed.Glyph)))
            {
                _info($"Glyph {placed.Glyph} of {face.File.Name} (for U+{placed.Codepoint:X4}) is not in the font atlas and is not drawn");
            }
        }
    }

    private bool EnsureUploaded()
    {
        if (_atlas is not null)
        {
            return true;
        }
        if (_failed || !_building.IsCompleted)
        {
            return false;
        }
        if (!_building.IsCompletedSuccessfully)
        {
            _failed = true;
            _problem($"The font atlas could not be built; text is drawn in the built-in font: {_building.Exception?.InnerException?.Message}");
            return false;
        }
        Upload(_building.Result);
        return true;
    }

    private unsafe void Upload(GlyphAtlas atlas)
    {
        fixed (byte* pixels = atlas.Pixels)
        {
            var image = new Raylib_cs.Image { Data = pixels, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            _texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref _texture);
        Raylib.SetTextureFilter(_texture, TextureFilter.Trilinear);
        _atlas = atlas;
    }

    /// <summary>Waits up to <paramref name="timeout"/> for the atlas, for a screen capture that must show text from its first frame.</summary>
    public bool WaitUntilBuilt(TimeSpan timeout) => _building.Wait(timeout);

    /// <inheritdoc />
    public void Dispose()
    {
        if (_atlas is not null)
        {
            Raylib.UnloadTexture(_texture);
            _atlas = null;
        }
    }

    private static Color ToRaylib(EngineColor c) =>
        new(EngineColor.ToByte(c.R), EngineColor.ToByte(c.G), EngineColor.ToByte(c.B), EngineColor.ToByte(c.A));
}
