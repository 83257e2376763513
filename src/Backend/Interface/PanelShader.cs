using System.Numerics;
using Raylib_cs;

namespace NineMonths.Backend.Interface;

/// <summary>
/// The program that draws every interface quad: a rounded box found by its distance field, so corners stay smooth at
/// any size, with a vertical gradient, an optional picture, a partial fill, a hollow middle for rings and, for shadows, a soft edge.
/// Beside it a plain one for the wholly covered middles of quads without a picture: their colour, no texture look-up.
/// </summary>
internal sealed class PanelShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 boxSize;
        uniform vec2 quadSize;
        uniform float radius;
        uniform float softness;
        uniform vec4 topColor;
        uniform vec4 bottomColor;
        uniform int fillMethod;
        uniform float fillAmount;
        uniform vec4 uvRect;
        uniform float ringWidth;
        out vec4 finalColor;

        float roundedBox(vec2 p, vec2 halfSize, float r)
        {
            vec2 q = abs(p) - halfSize + r;
            return min(max(q.x, q.y), 0.0) + length(max(q, 0.0)) - r;
        }

        void main()
        {
            vec2 local = (fragTexCoord - 0.5) * quadSize;
            vec2 boxUv = local / boxSize + 0.5;
            if (fillMethod == 1 && boxUv.x > fillAmount) discard;
            if (fillMethod == 2 && 1.0 - boxUv.y > fillAmount) discard;
            if (fillMethod == 4 && 1.0 - boxUv.x > fillAmount) discard;
            if (fillMethod == 3)
            {
                float turn = atan(local.x, -local.y);
                if (turn < 0.0) turn += 6.28318530718;
                if (turn / 6.28318530718 > fillAmount) discard;
            }
            float r = min(radius, 0.5 * min(boxSize.x, boxSize.y));
            float d = roundedBox(local, 0.5 * boxSize, r);
            float coverage = softness > 0.0 ? 1.0 - smoothstep(-softness, softness, d) : clamp(0.5 - d, 0.0, 1.0);
            if (ringWidth > 0.0) coverage *= clamp(0.5 + d + ringWidth, 0.0, 1.0);
            vec4 color = mix(topColor, bottomColor, clamp(boxUv.y, 0.0, 1.0));
            color *= texture(texture0, uvRect.xy + clamp(boxUv, 0.0, 1.0) * uvRect.zw);
            finalColor = vec4(color.rgb, color.a * coverage);
        }
        """;

    private const string PlainFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private readonly Shader _shader;
    private readonly Shader _plain;
    private readonly int _boxSize;
    private readonly int _quadSize;
    private readonly int _radius;
    private readonly int _softness;
    private readonly int _topColor;
    private readonly int _bottomColor;
    private readonly int _fillMethod;
    private readonly int _fillAmount;
    private readonly int _uvRect;
    private readonly int _ringWidth;

    public PanelShader()
    {
        _shader = Raylib.LoadShaderFromMemory(null, Fragment);
        _plain = Raylib.LoadShaderFromMemory(null, PlainFragment);
        _boxSize = Raylib.GetShaderLocation(_shader, "boxSize");
        _quadSize = Raylib.GetShaderLocation(_shader, "quadSize");
        _radius = Raylib.GetShaderLocation(_shader, "radius");
        _softness = Raylib.GetShaderLocation(_shader, "softness");
        _topColor = Raylib.GetShaderLocation(_shader, "topColor");
        _bottomColor = Raylib.GetShaderLocation(_shader, "bottomColor");
        _fillMethod = Raylib.GetShaderLocation(_shader, "fillMethod");
        _fillAmount = Raylib.GetShaderLocation(_shader, "fillAmount");
        _uvRect = Raylib.GetShaderLocation(_shader, "uvRect");
        _ringWidth = Raylib.GetShaderLocation(_shader, "ringWidth");
    }

    /// <summary>True when the card compiled both programs.</summary>
    public bool IsValid => Raylib.IsShaderValid(_shader) && Raylib.IsShaderValid(_plain);

    /// <summary>
    /// Lent out for BeginShaderMode; callers must not unload it.
    /// </summary>
    public Shader Shader => _shader;

    /// <summary>The plain program: vertex colour only, the same pixels as the default program with a white texture.</summary>
    public Shader Plain => _plain;

    /// <summary>Sets what the next quad looks like; the quad must be drawn before the next call.</summary>
    public void Prepare(in PanelLook look)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.SetShaderValue(_shader, _boxSize, look.BoxSize, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _quadSize, look.QuadSize, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _radius, look.Radius, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _softness, look.Softness, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _topColor, look.Top, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _bottomColor, look.Bottom, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _fillMethod, look.FillMethod, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(_shader, _fillAmount, look.FillAmount, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _uvRect, look.UvRect, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _ringWidth, look.RingWidth, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_shader);
        Raylib.UnloadShader(_plain);
    }
}
