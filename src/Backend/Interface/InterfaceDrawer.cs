using System.Drawing;
using System.Numerics;
using NineMonths.Backend.Drawing;
using NineMonths.Engine.UI;
using Raylib_cs;
using EngineColor = NineMonths.Engine.Rendering.Color;

namespace NineMonths.Backend.Interface;

/// <summary>Draws an interface draw list in order: quads through the panel program, text through the text drawer, clips as scissor rectangles.</summary>
internal sealed class InterfaceDrawer(PanelShader shader, GpuResources resources)
{
    /// <summary>Quads whose wholly covered middle is smaller than this, in pixels, are drawn whole by the panel program.</summary>
    private const float LeastSplitArea = 4096;

    private readonly Stack<RectangleF> _clips = new();
    private readonly InterfaceCovers _covers = new();
    private DrawProgram _program;

    /// <summary>Which program the quads and text being batched go through.</summary>
    private enum DrawProgram
    {
        Default,
        Panel,
        Plain,
    }

    /// <summary>True to paint the wholly covered middles of large upright quads plainly; off only to compare pictures in tests.</summary>
    public bool SplitsLargeQuads { get; init; } = true;

    public void Draw(IReadOnlyList<InterfaceDrawCommand> commands, IInterfaceTextDrawer text, float scale)
    {
        FindCovers(commands);
        _clips.Clear();
        // An index loop: enumerating through the read-only interface would allocate every frame.
        for (var i = 0; i < commands.Count; i++)
        {
            switch (commands[i])
            {
                case InterfaceQuad quad:
                    Use(DrawProgram.Panel);
                    DrawQuad(quad, i);
                    break;
                case InterfaceText line:
                    Use(DrawProgram.Default);
                    text.Draw(line);
                    break;
                case InterfaceClip clip:
                    PushClip(clip.Area);
                    Scissor(scale);
                    break;
                case InterfaceClipEnd when _clips.Count > 0:
                    _clips.Pop();
                    Scissor(scale);
                    break;
            }
        }
        Use(DrawProgram.Default);
        if (_clips.Count > 0)
        {
            Raylib.EndScissorMode();
        }
    }

    /// <summary>Notes where each opaque upright quad paints over wholly, within the clips it is drawn in.</summary>
    private void FindCovers(IReadOnlyList<InterfaceDrawCommand> commands)
    {
        _covers.Clear();
        _clips.Clear();
        if (!SplitsLargeQuads)
        {
            return;
        }
        for (var i = 0; i < commands.Count; i++)
        {
            switch (commands[i])
            {
                case InterfaceQuad quad when quad.RotationDegrees == 0 && quad.Size.X > 0 && quad.Size.Y > 0:
                    var body = BodyLook(quad, out _);
                    if (IsOpaque(quad, body))
                    {
                        _covers.Add(i, quad.Center, SolidMiddle(body), _clips.Count > 0 ? _clips.Peek() : null, LeastSplitArea);
                    }
                    break;
                case InterfaceClip clip:
                    PushClip(clip.Area);
                    break;
                case InterfaceClipEnd when _clips.Count > 0:
                    _clips.Pop();
                    break;
            }
        }
    }

    private void PushClip(RectangleF area) => _clips.Push(_clips.Count > 0 ? RectangleF.Intersect(_clips.Peek(), area) : area);

    /// <summary>Quads need the panel or the plain program and text the default one; switching draws what is batched first.</summary>
    private void Use(DrawProgram wanted)
    {
        if (_program == wanted)
        {
            return;
        }
        if (_program != DrawProgram.Default)
        {
            Raylib.EndShaderMode();
        }
        _program = wanted;
        if (wanted != DrawProgram.Default)
        {
            Raylib.BeginShaderMode(wanted == DrawProgram.Panel ? shader.Shader : shader.Plain);
        }
    }

    private void Scissor(float scale)
    {
        Rlgl.DrawRenderBatchActive();
        if (_clips.Count == 0)
        {
            Raylib.EndScissorMode();
            return;
        }
        var area = _clips.Peek();
        Raylib.BeginScissorMode((int)MathF.Floor(area.X * scale), (int)MathF.Floor(area.Y * scale), (int)MathF.Ceiling(Math.Max(0, area.Width) * scale), (int)MathF.Ceiling(Math.Max(0, area.Height) * scale));
    }

    private void DrawQuad(InterfaceQuad quad, int index)
    {
        if (quad.Size.X <= 0 || quad.Size.Y <= 0)
        {
            return;
        }
        var body = BodyLook(quad, out var texture);
        var splittable = SplitsLargeQuads && quad.RotationDegrees == 0 && quad.RingWidth <= 0;
        var bodyMiddle = splittable && quad.Fill == FillMethod.None ? SolidMiddle(body) : QuadArea.None;
        if (quad.Shadow is { } shadow && shadow.Color.A > 0)
        {
            var look = ShadowLook(quad, shadow);
            var middle = splittable ? SolidMiddle(look) : QuadArea.None;
            // Under an opaque body the shadow's middle is painted over at once, so only what lies outside it is drawn.
            var hidden = IsOpaque(quad, body) ? middle.Intersect(bodyMiddle.Moved(-shadow.Offset)) : QuadArea.None;
            var drawsMiddle = hidden.Area < LeastSplitArea;
            if (!IsCoveredLater(quad, index, quad.Center + shadow.Offset, look.QuadSize))
            {
                DrawInParts(look, quad.Center + shadow.Offset, quad.RotationDegrees, resources.White, drawsMiddle ? middle : hidden, drawsMiddle, QuadArea.None);
            }
        }
        if ((body.Top.W > 0 || body.Bottom.W > 0) && !IsCoveredLater(quad, index, quad.Center, quad.Size))
        {
            var covered = splittable ? _covers.HiddenPart(index, quad.Center, bodyMiddle) : QuadArea.None;
            DrawInParts(body, quad.Center, quad.RotationDegrees, texture, bodyMiddle, paintMiddle: true, covered);
        }
    }

    /// <summary>True when an upright quad of <paramref name="size"/> lies wholly under an opaque quad drawn after it.</summary>
    private bool IsCoveredLater(InterfaceQuad quad, int index, Vector2 center, Vector2 size)
    {
        if (!SplitsLargeQuads || quad.RotationDegrees != 0)
        {
            return false;
        }
        return _covers.HidesAll(index, center, QuadArea.Of(size));
    }

    private PanelLook BodyLook(InterfaceQuad quad, out Texture2D texture)
    {
        var picture = quad.Picture;
        texture = picture is null ? resources.White : resources.Texture(picture.Texture);
        var uv = picture is null ? new Vector4(0, 0, 1, 1) : new Vector4(
            (float)picture.X / picture.Texture.Width,
            (float)picture.Y / picture.Texture.Height,
            (float)picture.Width / picture.Texture.Width,
            (float)picture.Height / picture.Texture.Height);
        var top = ToVector(quad.Color);
        var bottom = quad.GradientBottom is { } gradient ? ToVector(gradient) : top;
        return new PanelLook(quad.Size, quad.Size, quad.CornerRadius, 0, top, bottom, (int)quad.Fill, quad.FillAmount, uv, quad.RingWidth);
    }

    private static PanelLook ShadowLook(InterfaceQuad quad, ShadowStyle shadow)
    {
        var margin = new Vector2(shadow.Softness * 2);
        var color = ToVector(shadow.Color);
        return new PanelLook(quad.Size, quad.Size + (2 * margin), quad.CornerRadius + (shadow.Softness * 0.5f), Math.Max(shadow.Softness, 0.5f), color, color, 0, 1, new Vector4(0, 0, 1, 1), quad.RingWidth);
    }

    private static bool IsOpaque(InterfaceQuad quad, in PanelLook body) =>
        quad.Picture is null && quad.Fill == FillMethod.None && quad.RingWidth <= 0 && body.Top.W >= 1 && body.Bottom.W >= 1;

    /// <summary>Where the panel program covers wholly: inside the rounded corners and, for a soft edge, inside its fade.</summary>
    private static QuadArea SolidMiddle(in PanelLook look)
    {
        var radius = MathF.Min(look.Radius, 0.5f * MathF.Min(look.BoxSize.X, look.BoxSize.Y));
        return QuadArea.Of(look.BoxSize).Inset(MathF.Max(radius, 0) + look.Softness + 1);
    }

    /// <summary>
    /// Draws a quad through the panel program, except a large <paramref name="middle"/>: that is painted in plain
    /// colour and picture (the same pixels, without the rounded-box maths) but for what a later quad paints over
    /// (<paramref name="covered"/>), or, when it is hidden anyway, left out.
    /// </summary>
    private void DrawInParts(in PanelLook look, Vector2 center, float rotationDegrees, Texture2D texture, QuadArea middle, bool paintMiddle, QuadArea covered)
    {
        var whole = QuadArea.Of(look.QuadSize);
        Use(DrawProgram.Panel);
        shader.Prepare(look);
        if (middle.Area < LeastSplitArea)
        {
            Submit(whole, look, center, rotationDegrees, texture);
            return;
        }
        Span<QuadArea> parts = stackalloc QuadArea[4];
        var count = whole.Around(middle, parts);
        for (var i = 0; i < count; i++)
        {
            Submit(parts[i], look, center, rotationDegrees, texture);
        }
        if (!paintMiddle)
        {
            return;
        }
        // Without a picture the texture is plain white, which the plain program leaves out.
        Use(texture.Id == resources.White.Id ? DrawProgram.Plain : DrawProgram.Default);
        if (covered.Area < LeastSplitArea)
        {
            Paint(middle, look, center, texture);
            return;
        }
        count = middle.Around(covered, parts);
        for (var i = 0; i < count; i++)
        {
            Paint(parts[i], look, center, texture);
        }
    }

    /// <summary>Draws <paramref name="area"/> of the quad through the current program, with the quad's own coordinates.</summary>
    private static void Submit(QuadArea area, in PanelLook look, Vector2 center, float rotationDegrees, Texture2D texture)
    {
        var turn = Turn(center, rotationDegrees);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        for (var i = 0; i < 4; i++)
        {
            var corner = Corner(area, i);
            var uv = (corner / look.QuadSize) + new Vector2(0.5f);
            Rlgl.TexCoord2f(uv.X, uv.Y);
            var point = Vector2.Transform(corner, turn);
            Rlgl.Vertex2f(point.X, point.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Paints an upright area inside the box as the panel program would where it covers wholly: gradient times picture.</summary>
    private static void Paint(QuadArea area, in PanelLook look, Vector2 center, Texture2D texture)
    {
        var turn = Turn(center, 0);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < 4; i++)
        {
            var corner = Corner(area, i);
            var boxUv = Vector2.Clamp((corner / look.BoxSize) + new Vector2(0.5f), Vector2.Zero, Vector2.One);
            var color = Vector4.Lerp(look.Top, look.Bottom, boxUv.Y);
            Rlgl.Color4ub(EngineColor.ToByte(color.X), EngineColor.ToByte(color.Y), EngineColor.ToByte(color.Z), EngineColor.ToByte(color.W));
            var uv = new Vector2(look.UvRect.X, look.UvRect.Y) + (boxUv * new Vector2(look.UvRect.Z, look.UvRect.W));
            Rlgl.TexCoord2f(uv.X, uv.Y);
            var point = Vector2.Transform(corner, turn);
            Rlgl.Vertex2f(point.X, point.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Parts of one quad are placed by the same matrix, so the edges they share land on the same pixels.
    private static Matrix3x2 Turn(Vector2 center, float rotationDegrees) =>
        Matrix3x2.CreateRotation(rotationDegrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(center);

    /// <summary>The corners in the order a quad is drawn: top left, bottom left, bottom right, top right.</summary>
    private static Vector2 Corner(QuadArea area, int index) => index switch
    {
        0 => new Vector2(area.Left, area.Top),
        1 => new Vector2(area.Left, area.Bottom),
        2 => new Vector2(area.Right, area.Bottom),
        _ => new Vector2(area.Right, area.Top),
    };

    private static Vector4 ToVector(EngineColor color) => new(Math.Clamp(color.R, 0, 1), Math.Clamp(color.G, 0, 1), Math.Clamp(color.B, 0, 1), Math.Clamp(color.A, 0, 1));
}
