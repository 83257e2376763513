using System.Numerics;
using Raylib_cs;
using RaylibMaterial = Raylib_cs.Material;
using RaylibShader = Raylib_cs.Shader;

namespace NineMonths.Backend.Drawing;

/// <summary>A compiled program with a native material to draw through it and its uniform locations looked up once.</summary>
public sealed unsafe class GpuProgram : IDisposable
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);
    private RaylibMaterial _material;

    private GpuProgram(string name, RaylibShader shader)
    {
        Name = name;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
    }

    /// <summary>The program's name.</summary>
    public string Name { get; }

    /// <summary>The native shader.</summary>
    public RaylibShader Shader => _material.Shader;

    /// <summary>The native material whose first two texture slots feed texture0 and texture1.</summary>
    public RaylibMaterial Material => _material;

    /// <summary>The pass whose shared values (light, camera, haze) were last given to this program.</summary>
    public int PassValuesOf { get; set; } = -1;

    /// <summary>The pass in which <see cref="Placement"/> was last given to this program's matrices.</summary>
    internal int PlacedIn { get; set; } = -1;

    /// <summary>The placement (an engine matrix) this program's matrices were last given.</summary>
    internal Matrix4x4 Placement { get; set; }

    /// <summary>Compiles a program with the <paramref name="features"/> turned on in both stages.</summary>
    public static GpuProgram Compile(string name, string vertex, string fragment, ProgramFeatures features)
    {
        var defines = Defines(features);
        var shader = Raylib.LoadShaderFromMemory(WithDefines(vertex, defines), WithDefines(fragment, defines));
        if (!Raylib.IsShaderValid(shader))
        {
            throw new InvalidOperationException($"The '{name}' program ({features}) did not compile; see the graphics driver's messages above.");
        }
        if (features.HasFlag(ProgramFeatures.Instanced))
        {
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        }
        var program = new GpuProgram(name, shader);
        // The two samplers read texture units 0 and 1 for good, so draws only bind textures to those units.
        program.SetValue("texture0", 0, ShaderUniformDataType.Int);
        program.SetValue("texture1", 1, ShaderUniformDataType.Int);
        return program;
    }

    /// <summary>Sets the textures sampled as texture0 and texture1 by the next draw.</summary>
    public void SetTextures(Texture2D first, Texture2D second)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = first;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        _material.Maps[(int)MaterialMapIndex.Metalness].Texture = second;
    }

    /// <summary>Sets a float uniform.</summary>
    public void Set(string name, float value) => SetValue(name, value, ShaderUniformDataType.Float);

    /// <summary>Sets a vec3 uniform.</summary>
    public void Set(string name, Vector3 value) => SetValue(name, value, ShaderUniformDataType.Vec3);

    /// <summary>Sets a vec4 uniform.</summary>
    public void Set(string name, Vector4 value) => SetValue(name, value, ShaderUniformDataType.Vec4);

    /// <summary>Sets a mat4 uniform from an engine (row-vector) matrix.</summary>
    public void Set(string name, Matrix4x4 value)
    {
        var location = Location(name);
        if (location >= 0)
        {
            Raylib.SetShaderValueMatrix(Shader, location, Matrix4x4.Transpose(value));
        }
    }

    /// <summary>Sets a mat4 array uniform from engine (row-vector) matrices already turned into the program's order.</summary>
    public void SetMatrices(string name, ReadOnlySpan<Matrix4x4> transposed)
    {
        var location = Location(name);
        if (location >= 0)
        {
            Rlgl.EnableShader(Shader.Id);
            fixed (Matrix4x4* values = transposed)
            {
                Rlgl.SetUniformMatrices(location, values, transposed.Length);
            }
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        // The texture slots hold cached textures that are freed elsewhere, so only the slot array goes with the material.
        Raylib.UnloadShader(Shader);
        Raylib.MemFree(_material.Maps);
    }

    private static string Defines(ProgramFeatures features)
    {
        var defines = "";
        if (features.HasFlag(ProgramFeatures.Instanced))
        {
            defines += "\n#define INSTANCED";
        }
        if (features.HasFlag(ProgramFeatures.Jointed))
        {
            defines += "\n#define JOINTED";
        }
        if (features.HasFlag(ProgramFeatures.MainTexture))
        {
            defines += "\n#define MAIN_TEXTURE";
        }
        if (features.HasFlag(ProgramFeatures.Emission))
        {
            defines += "\n#define EMISSION";
        }
        return defines;
    }

    private static string WithDefines(string source, string defines) =>
        source.Replace("#version 330", "#version 330" + defines, StringComparison.Ordinal);

    private void SetValue<T>(string name, T value, ShaderUniformDataType type) where T : unmanaged
    {
        var location = Location(name);
        if (location >= 0)
        {
            Raylib.SetShaderValue(Shader, location, value, type);
        }
    }

    private int Location(string name)
    {
        if (!_locations.TryGetValue(name, out var location))
        {
            location = Raylib.GetShaderLocation(Shader, name);
            _locations[name] = location;
        }
        return location;
    }
}
