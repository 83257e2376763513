using System.Numerics;

namespace NineMonths.Engine.Rendering;

/// <summary>Merges placed meshes into one, so scenery that shares a material costs one draw.</summary>
public static class MeshCombiner
{
    /// <summary>One mesh holding every part, moved by its matrix and coloured by its tint through the vertex colours.</summary>
    public static Mesh Combine(IEnumerable<MeshPart> parts, string name = "Combined")
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<Color>();
        var indices = new List<int>();
        foreach (var part in parts)
        {
            Append(part, vertices, normals, uvs, colors, indices);
        }
        return new Mesh(name)
        {
            Vertices = [.. vertices],
            Normals = [.. normals],
            Uvs = [.. uvs],
            Colors = [.. colors],
            Indices = [.. indices],
        };
    }

    private static void Append(MeshPart part, List<Vector3> vertices, List<Vector3> normals, List<Vector2> uvs, List<Color> colors, List<int> indices)
    {
        var mesh = part.Mesh;
        mesh.Validate();
        var start = vertices.Count;
        var normalMatrix = NormalMatrix(part.Transform);
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            vertices.Add(Vector3.Transform(mesh.Vertices[i], part.Transform));
            var normal = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            normals.Add(normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY);
            uvs.Add(mesh.Uvs[i]);
            colors.Add((mesh.Colors.Length == 0 ? Color.White : mesh.Colors[i]) * part.Tint);
        }
        var mirrored = part.Transform.GetDeterminant() < 0;
        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            indices.Add(start + mesh.Indices[i]);
            indices.Add(start + mesh.Indices[mirrored ? i + 2 : i + 1]);
            indices.Add(start + mesh.Indices[mirrored ? i + 1 : i + 2]);
        }
    }

    /// <summary>The matrix that carries normals: the inverse transpose of the placement.</summary>
    internal static Matrix4x4 NormalMatrix(Matrix4x4 transform) =>
        Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
}
