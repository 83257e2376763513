using System.Numerics;

namespace NineMonths.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex positions, normals, texture coordinates and colours. Front faces wind counter-clockwise
/// about their normal by the right-hand rule. Changes count up <see cref="Version"/> so the backend re-uploads only then.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uvs = [];
    private Color[] _colors = [];
    private int[] _indices = [];
    private int[] _vertexParts = [];
    private int _partBoxesVersion = -1;
    private (Vector3 Min, Vector3 Max)[] _partBoxes = [];
    private int _boundsVersion = -1;
    private Vector3 _boundsCentre;
    private float _boundsRadius;
    private Vector3 _boundsMin;
    private Vector3 _boundsMax;

    /// <summary>Makes an empty mesh.</summary>
    public Mesh(string name = "") => Name = name;

    /// <summary>A name for logs and tools.</summary>
    public string Name { get; set; }

    /// <summary>Counts every change; the backend compares it with the version it uploaded.</summary>
    public int Version { get; private set; }

    /// <summary>Vertex positions in the mesh's own space.</summary>
    public Vector3[] Vertices { get => _vertices; set { _vertices = value; Version++; } }

    /// <summary>One unit normal per vertex.</summary>
    public Vector3[] Normals { get => _normals; set { _normals = value; Version++; } }

    /// <summary>One texture coordinate per vertex; (0, 0) is the texture's bottom left.</summary>
    public Vector2[] Uvs { get => _uvs; set { _uvs = value; Version++; } }

    /// <summary>One colour per vertex, multiplied with the material; empty means white.</summary>
    public Color[] Colors { get => _colors; set { _colors = value; Version++; } }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Indices { get => _indices; set { _indices = value; Version++; } }

    /// <summary>
    /// For a mesh of pieces that move apart (a jointed figure), the part each vertex moves with: an index into its
    /// renderer's <see cref="MeshRenderer.Parts"/>. Empty for a mesh that moves as one.
    /// </summary>
    public int[] VertexParts { get => _vertexParts; set { _vertexParts = value; Version++; } }

    /// <summary>How many parts <see cref="VertexParts"/> names: one more than the highest, 0 for a mesh that moves as one.</summary>
    public int PartCount => RefreshPartBoxes()._partBoxes.Length;

    /// <summary>A coarser form drawn instead when the camera is far enough for the difference not to show; none keeps this one.</summary>
    public SimplerMesh? Simpler { get; set; }

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => _indices.Length / 3;

    /// <summary>Centre of a sphere holding every vertex, in the mesh's space.</summary>
    public Vector3 BoundsCentre => RefreshBounds()._boundsCentre;

    /// <summary>Radius of a sphere holding every vertex, in the mesh's space.</summary>
    public float BoundsRadius => RefreshBounds()._boundsRadius;

    /// <summary>The smallest corner of the box holding every vertex, in the mesh's space.</summary>
    public Vector3 BoundsMin => RefreshBounds()._boundsMin;

    /// <summary>The largest corner of the box holding every vertex, in the mesh's space.</summary>
    public Vector3 BoundsMax => RefreshBounds()._boundsMax;

    /// <summary>The upright box round this mesh's bounds once placed by <paramref name="placement"/>.</summary>
    public (Vector3 Min, Vector3 Max) BoundsPlacedBy(Matrix4x4 placement) => Placement.Box(BoundsMin, BoundsMax, placement);

    /// <summary>Tells the backend the arrays' contents changed after editing them in place.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Throws with a message naming the problem when the arrays do not fit together.</summary>
    public void Validate()
    {
        var count = _vertices.Length;
        if (_normals.Length != count || _uvs.Length != count || (_colors.Length != 0 && _colors.Length != count))
        {
            throw new InvalidOperationException($"Mesh '{Name}' has {count} vertices but {_normals.Length} normals, {_uvs.Length} texture coordinates and {_colors.Length} colours; give one of each per vertex (colours may be empty).");
        }
        if (_vertexParts.Length != 0 && _vertexParts.Length != count)
        {
            throw new InvalidOperationException($"Mesh '{Name}' has {count} vertices but {_vertexParts.Length} part numbers; give one per vertex or none.");
        }
        foreach (var part in _vertexParts)
        {
            if ((uint)part >= JointedMesh.MostParts)
            {
                throw new InvalidOperationException($"Mesh '{Name}' puts a vertex on part {part}; parts run from 0 to {JointedMesh.MostParts - 1}.");
            }
        }
        if (_indices.Length % 3 != 0)
        {
            throw new InvalidOperationException($"Mesh '{Name}' has {_indices.Length} indices; give three per triangle.");
        }
        foreach (var index in _indices)
        {
            if ((uint)index >= (uint)count)
            {
                throw new InvalidOperationException($"Mesh '{Name}' refers to vertex {index} but has {count}.");
            }
        }
    }

    /// <summary>Sets every normal to the average of the faces around its vertex.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (var i = 0; i + 2 < _indices.Length; i += 3)
        {
            var (a, b, c) = (_indices[i], _indices[i + 1], _indices[i + 2]);
            var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].LengthSquared() > 1e-12f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }
        Normals = normals;
    }

    /// <summary>A copy of this mesh with its own arrays.</summary>
    public Mesh Copy(string? name = null) => new(name ?? Name)
    {
        Vertices = (Vector3[])_vertices.Clone(),
        Normals = (Vector3[])_normals.Clone(),
        Uvs = (Vector2[])_uvs.Clone(),
        Colors = (Color[])_colors.Clone(),
        Indices = (int[])_indices.Clone(),
        VertexParts = (int[])_vertexParts.Clone(),
    };

    /// <summary>The box in the mesh's space holding every vertex of part <paramref name="part"/>; empty (at the origin) for a part with none.</summary>
    public (Vector3 Min, Vector3 Max) PartBox(int part) => RefreshPartBoxes()._partBoxes[part];

    private Mesh RefreshPartBoxes()
    {
        if (_partBoxesVersion == Version)
        {
            return this;
        }
        _partBoxesVersion = Version;
        var boxes = new (Vector3 Min, Vector3 Max)[_vertexParts.Length == 0 ? 0 : _vertexParts.Max() + 1];
        Array.Fill(boxes, (new Vector3(float.MaxValue), new Vector3(float.MinValue)));
        for (var i = 0; i < _vertexParts.Length; i++)
        {
            var (min, max) = boxes[_vertexParts[i]];
            boxes[_vertexParts[i]] = (Vector3.Min(min, _vertices[i]), Vector3.Max(max, _vertices[i]));
        }
        for (var part = 0; part < boxes.Length; part++)
        {
            if (boxes[part].Min.X > boxes[part].Max.X)
            {
                boxes[part] = (Vector3.Zero, Vector3.Zero);
            }
        }
        _partBoxes = boxes;
        return this;
    }

    // Shared meshes (the town's unit shapes, its kept merges) are read from more than one thread while scenes are
    // built; the version is written last, so no reader takes bounds that are not yet worked out.
    private Mesh RefreshBounds()
    {
        var version = Version;
        if (Volatile.Read(ref _boundsVersion) == version)
        {
            return this;
        }
        var (min, max, radiusSquared) = (Vector3.Zero, Vector3.Zero, 0f);
        if (_vertices.Length > 0)
        {
            (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            foreach (var v in _vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            foreach (var v in _vertices)
            {
                radiusSquared = MathF.Max(radiusSquared, Vector3.DistanceSquared(v, (min + max) * 0.5f));
            }
        }
        (_boundsMin, _boundsMax, _boundsCentre, _boundsRadius) = (min, max, (min + max) * 0.5f, MathF.Sqrt(radiusSquared));
        Volatile.Write(ref _boundsVersion, version);
        return this;
    }
}
