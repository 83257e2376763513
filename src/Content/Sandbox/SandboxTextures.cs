using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Sandbox;

/// <summary>The sandbox's pictures, drawn in code.</summary>
internal static class SandboxTextures
{
    /// <summary>Floor boards with soft seams and grain.</summary>
    public static Texture Boards() => Texture.Paint(256, 256, (x, y) =>
    {
        var plank = (int)(x * 6);
        var shift = plank % 3 * 0.37f;
        var along = (y + shift) % 1f;
        var across = x * 6 % 1f;
        var seam = MathF.Min(across, 1 - across) < 0.025f || along < 0.01f ? 0.86f : 1f;
        var grain = 0.98f + (0.02f * MathF.Sin((y * 31f) + (plank * 7f)));
        var tone = Color.Lerp(SandboxPalette.Oak, SandboxPalette.OakDark, (plank * 0.37f) % 1f * 0.5f);
        return tone * (seam * grain);
    }, "Floor boards");

    /// <summary>Blush and cream stripes with mustard dots, for the spinning gift box.</summary>
    public static Texture GiftWrap() => Texture.Paint(128, 128, (x, y) =>
    {
        var stripe = ((x + y) * 6f % 1f) < 0.5f ? SandboxPalette.Blush : SandboxPalette.Plaster;
        var cx = (x * 4f % 1f) - 0.5f;
        var cy = (y * 4f % 1f) - 0.5f;
        var dot = (cx * cx) + (cy * cy) < 0.03f;
        var ribbon = MathF.Abs(x - 0.5f) < 0.06f || MathF.Abs(y - 0.5f) < 0.06f;
        return ribbon ? SandboxPalette.Coral : dot ? SandboxPalette.Mustard : stripe;
    }, "Gift wrap");

    /// <summary>A soft ripple pattern for the pool.</summary>
    public static Texture Ripples() => Texture.Paint(128, 128, (x, y) =>
    {
        var wave = 0.92f + (0.08f * MathF.Sin((x * 25f) + (MathF.Sin(y * 18f) * 2f)));
        return SandboxPalette.Water * wave;
    }, "Ripples");
}
