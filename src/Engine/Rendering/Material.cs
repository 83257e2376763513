using System.Numerics;

namespace NineMonths.Engine.Rendering;

/// <summary>
/// How a surface looks: a shader, a colour, a main and an emission texture with offset and scale, and named float,
/// colour, texture and matrix properties that the shader reads. Several renderers may share one material.
/// </summary>
public sealed class Material
{
    /// <summary>Property name of the main colour.</summary>
    public const string ColorProperty = "_Color";

    /// <summary>Property name of the main texture.</summary>
    public const string MainTextureProperty = "_MainTex";

    /// <summary>Property name of the emission texture.</summary>
    public const string EmissionTextureProperty = "_EmissionMap";

    /// <summary>Property name of the emission colour, which the emission texture is multiplied by.</summary>
    public const string EmissionColorProperty = "_EmissionColor";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextureSource?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Matrix4x4> _matrices = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (Vector2 Offset, Vector2 Scale)> _placements = new(StringComparer.Ordinal);

    /// <summary>Makes a white material drawn with <paramref name="shader"/> (the lit program when left out).</summary>
    public Material(Shader? shader = null, string name = "")
    {
        Shader = shader ?? Shader.Lit();
        Name = name;
        _colors[ColorProperty] = Color.White;
    }

    /// <summary>Makes a copy of <paramref name="source"/> with its own properties; the shader reference is shared.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        Culling = source.Culling;
        Blend = source.Blend;
        CopyInto(source._floats, _floats);
        CopyInto(source._colors, _colors);
        CopyInto(source._textures, _textures);
        CopyInto(source._matrices, _matrices);
        CopyInto(source._placements, _placements);
    }

    /// <summary>A name for logs and tools.</summary>
    public string Name { get; set; }

    /// <summary>The program the material is drawn with.</summary>
    public Shader Shader { get => field; set { field = value ?? throw new ArgumentNullException(nameof(value), "A material needs a shader."); Version++; } }

    /// <summary>Which faces are left out.</summary>
    public CullMode Culling { get => field; set { field = value; Version++; } }

    /// <summary>How the surface combines with what is behind it.</summary>
    public BlendMode Blend { get => field; set { field = value; Version++; } }

    /// <summary>Counts every change of the material.</summary>
    public int Version { get; private set; }

    /// <summary>The main colour ("_Color").</summary>
    public Color Color { get => GetColor(ColorProperty); set => SetColor(ColorProperty, value); }

    /// <summary>The main texture ("_MainTex"); none means plain colour.</summary>
    public TextureSource? MainTexture { get => GetTexture(MainTextureProperty); set => SetTexture(MainTextureProperty, value); }

    /// <summary>Offset of the main texture's coordinates.</summary>
    public Vector2 MainTextureOffset { get => GetTextureOffset(MainTextureProperty); set => SetTextureOffset(MainTextureProperty, value); }

    /// <summary>Scale (tiling) of the main texture's coordinates.</summary>
    public Vector2 MainTextureScale { get => GetTextureScale(MainTextureProperty); set => SetTextureScale(MainTextureProperty, value); }

    /// <summary>The emission texture ("_EmissionMap"), added on top of the lit colour; none means no glow.</summary>
    public TextureSource? EmissionTexture { get => GetTexture(EmissionTextureProperty); set => SetTexture(EmissionTextureProperty, value); }

    /// <summary>The emission colour ("_EmissionColor"); black (the default) means no glow.</summary>
    public Color EmissionColor { get => GetColorOr(EmissionColorProperty, Color.Black); set => SetColor(EmissionColorProperty, value); }

    /// <summary>A float property, 0 when never set.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    /// <summary>Sets a float property.</summary>
    public void SetFloat(string name, float value) => Set(_floats, name, value);

    /// <summary>A colour property, white when never set.</summary>
    public Color GetColor(string name) => GetColorOr(name, Color.White);

    /// <summary>Sets a colour property.</summary>
    public void SetColor(string name, Color value) => Set(_colors, name, value);

    /// <summary>A texture property, none when never set.</summary>
    public TextureSource? GetTexture(string name) => _textures.GetValueOrDefault(name);

    /// <summary>Sets a texture property; none clears it.</summary>
    public void SetTexture(string name, TextureSource? value) => Set(_textures, name, value);

    /// <summary>A matrix property, identity when never set.</summary>
    public Matrix4x4 GetMatrix(string name) => _matrices.TryGetValue(name, out var value) ? value : Matrix4x4.Identity;

    /// <summary>Sets a matrix property.</summary>
    public void SetMatrix(string name, Matrix4x4 value) => Set(_matrices, name, value);

    /// <summary>The offset of a texture property's coordinates.</summary>
    public Vector2 GetTextureOffset(string name) => _placements.TryGetValue(name, out var p) ? p.Offset : Vector2.Zero;

    /// <summary>Sets the offset of a texture property's coordinates, for scrolling water and belts.</summary>
    public void SetTextureOffset(string name, Vector2 offset) => Set(_placements, name, (offset, GetTextureScale(name)));

    /// <summary>The scale (tiling) of a texture property's coordinates.</summary>
    public Vector2 GetTextureScale(string name) => _placements.TryGetValue(name, out var p) ? p.Scale : Vector2.One;

    /// <summary>Sets the scale (tiling) of a texture property's coordinates.</summary>
    public void SetTextureScale(string name, Vector2 scale) => Set(_placements, name, (GetTextureOffset(name), scale));

    /// <summary>True when any property of that name has been set.</summary>
    public bool HasProperty(string name) =>
        _floats.ContainsKey(name) || _colors.ContainsKey(name) || _textures.ContainsKey(name) || _matrices.ContainsKey(name);

    /// <summary>The float properties that have been set.</summary>
    public IReadOnlyDictionary<string, float> Floats => _floats;

    /// <summary>The colour properties that have been set.</summary>
    public IReadOnlyDictionary<string, Color> Colors => _colors;

    /// <summary>The texture properties that have been set.</summary>
    public IReadOnlyDictionary<string, TextureSource?> Textures => _textures;

    /// <summary>The matrix properties that have been set.</summary>
    public IReadOnlyDictionary<string, Matrix4x4> Matrices => _matrices;

    /// <inheritdoc />
    public override string ToString() => $"Material '{Name}' ({Shader.Name})";

    private Color GetColorOr(string name, Color fallback) => _colors.TryGetValue(name, out var value) ? value : fallback;

    private void Set<T>(Dictionary<string, T> properties, string name, T value)
    {
        if (string.IsNullOrEmpty(name))
        {
            throw new ArgumentException("A material property needs a name such as \"_Color\".", nameof(name));
        }
        properties[name] = value;
        Version++;
    }

    private static void CopyInto<T>(Dictionary<string, T> from, Dictionary<string, T> to)
    {
        foreach (var (key, value) in from)
        {
            to[key] = value;
        }
    }
}
