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
    private readonly Stack<RectangleF> _clips = new();
    private bool _panelMode;

    public void Draw(IReadOnlyList<InterfaceDrawCommand> commands, IInterfaceTextDrawer text, float scale)
    {
        _clips.Clear();
        // An index loop: enumerating through the read-only interface would allocate every frame.
        for (var i = 0; i < commands.Count; i++)
        {
            switch (commands[i])
            {
                case InterfaceQuad quad:
                    UsePanelProgram(true);
                    DrawQuad(quad);
                    break;
                case InterfaceText line:
                    UsePanelProgram(false);
                    text.Draw(line);
                    break;
                case InterfaceClip clip:
                    _clips.Push(_clips.Count > 0 ? RectangleF.Intersect(_clips.Peek(), clip.Area) : clip.Area);
                    Scissor(scale);
                    break;
                case InterfaceClipEnd when _clips.Count > 0:
                    _clips.Pop();
                    Scissor(scale);
                    break;
            }
        }
        UsePanelProgram(false);
        if (_clips.Count > 0)
        {
            Raylib.EndScissorMode();
        }
    }

    /// <summary>Quads need the panel program and text the default one; switching draws what is batched first.</summary>
    private void UsePanelProgram(bool wanted)
    {
        if (_panelMode == wanted)
        {
            return;
        }
        _panelMode = wanted;
        if (wanted)
        {
            Raylib.BeginShaderMode(shader.Shader);
        }
        else
        {
            Raylib.EndShaderMode();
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

    private void DrawQuad(InterfaceQuad quad)
    {
        if (quad.Size.X <= 0 || quad.Size.Y <= 0)
        {
            return;
        }
        if (quad.Shadow is { } shadow && shadow.Color.A > 0)
        {
            var margin = new Vector2(shadow.Softness * 2);
            var look = new PanelLook(quad.Size, quad.Size + (2 * margin), quad.CornerRadius + (shadow.Softness * 0.5f), Math.Max(shadow.Softness, 0.5f), ToVector(shadow.Color), ToVector(shadow.Color), 0, 1, new Vector4(0, 0, 1, 1), quad.RingWidth);
            Submit(look, quad.Center + shadow.Offset, quad.RotationDegrees, resources.White);
        }
        var picture = quad.Picture;
        var texture = picture is null ? resources.White : resources.Texture(picture.Texture);
        var uv = picture is null ? new Vector4(0, 0, 1, 1) : new Vector4(
            (float)picture.X / picture.Texture.Width,
            (float)picture.Y / picture.Texture.Height,
            (float)picture.Width / picture.Texture.Width,
            (float)picture.Height / picture.Texture.Height);
        var top = ToVector(quad.Color);
        var bottom = quad.GradientBottom is { } gradient ? ToVector(gradient) : top;
        Submit(new PanelLook(quad.Size, quad.Size, quad.CornerRadius, 0, top, bottom, (int)quad.Fill, quad.FillAmount, uv, quad.RingWidth), quad.Center, quad.RotationDegrees, texture);
    }

    private void Submit(in PanelLook look, Vector2 center, float rotationDegrees, Texture2D texture)
    {
        shader.Prepare(look);
        var half = look.QuadSize / 2;
        var turn = Matrix3x2.CreateRotation(rotationDegrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(center);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Corner(new Vector2(-half.X, -half.Y), new Vector2(0, 0), turn);
        Corner(new Vector2(-half.X, half.Y), new Vector2(0, 1), turn);
        Corner(new Vector2(half.X, half.Y), new Vector2(1, 1), turn);
        Corner(new Vector2(half.X, -half.Y), new Vector2(1, 0), turn);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector2 offset, Vector2 uv, Matrix3x2 turn)
    {
        var point = Vector2.Transform(offset, turn);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    private static Vector4 ToVector(EngineColor color) => new(Math.Clamp(color.R, 0, 1), Math.Clamp(color.G, 0, 1), Math.Clamp(color.B, 0, 1), Math.Clamp(color.A, 0, 1));
}
