using System.Numerics;
using Raylib_cs;

namespace NineMonths.Backend.Drawing;

/// <summary>
/// Draws meshes straight through the drawing library's GL layer and keeps the program, its two textures and the last
/// placement bound from one draw to the next. The library's own mesh draw binds and unbinds all of them around every
/// call, which under a software renderer makes the driver check its whole state again each time; here a run of items
/// under one material costs a vertex-array bind and a draw each, and the placement's matrices only when it changes.
/// </summary>
internal sealed unsafe class BoundDrawState
{
    private GpuProgram? _program;
    private uint _first;
    private uint _second;
    private Matrix4x4 _viewProjection;
    private int _pass;

    /// <summary>Starts a pass seen through <paramref name="worldToCamera"/> and <paramref name="projection"/>: every placement is given again.</summary>
    public void BeginPass(Matrix4x4 worldToCamera, Matrix4x4 projection)
    {
        _viewProjection = worldToCamera * projection;
        _pass++;
    }

    /// <summary>Binds <paramref name="program"/> unless it is bound already; its values may be set after this.</summary>
    public void Use(GpuProgram program)
    {
        if (!ReferenceEquals(_program, program))
        {
            Rlgl.EnableShader(program.Shader.Id);
            _program = program;
        }
    }

    /// <summary>Binds the textures sampled as texture0 and texture1, each only when it changed.</summary>
    public void BindTextures(Texture2D first, Texture2D second)
    {
        if (_first != first.Id)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(first.Id);
            _first = first.Id;
        }
        if (_second != second.Id)
        {
            Rlgl.ActiveTextureSlot(1);
            Rlgl.EnableTexture(second.Id);
            _second = second.Id;
        }
    }

    /// <summary>Draws <paramref name="mesh"/> at <paramref name="world"/> (an engine matrix) with the bound program and textures.</summary>
    public void Draw(GpuMesh mesh, Matrix4x4 world)
    {
        var program = _program ?? throw new InvalidOperationException("A program must be bound before a mesh is drawn.");
        if (program.PlacedIn != _pass || program.Placement != world)
        {
            Place(program, world);
        }
        var native = mesh.Native;
        Rlgl.EnableVertexArray(native.VaoId);
        Rlgl.DrawVertexArrayElements(0, native.TriangleCount * 3, null);
    }

    /// <summary>Unbinds everything, as the library's own drawing expects to find it; call before anything else draws.</summary>
    public void Release()
    {
        if (_program is null && _first == 0 && _second == 0)
        {
            return;
        }
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        (_program, _first, _second) = (null, 0, 0);
    }

    /// <summary>Notes that something else changed the bindings (the library's own draws, an upload): everything is bound again when next used.</summary>
    public void Forget() => (_program, _first, _second) = (null, 0, 0);

    // The library's matrices are the transposes of the engine's; its normal matrix, the inverse transpose of the
    // placement, is then the engine's inverse itself.
    private void Place(GpuProgram program, Matrix4x4 world)
    {
        var locations = program.Shader.Locs;
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], Matrix4x4.Transpose(world * _viewProjection));
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixModel], Matrix4x4.Transpose(world));
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixNormal], Matrix4x4.Invert(world, out var inverse) ? inverse : Matrix4x4.Identity);
        program.PlacedIn = _pass;
        program.Placement = world;
    }
}
