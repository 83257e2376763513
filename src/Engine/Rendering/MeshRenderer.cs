using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Rendering;

/// <summary>
/// Draws a mesh at its object's placement with one or more materials (each material draws the whole mesh), on its
/// object's layer; a jointed mesh instead has each vertex placed by the object of its part. Switching the component
/// off hides it.
/// </summary>
public sealed class MeshRenderer : Component
{
    private readonly List<Material> _materials = [];
    private List<SceneObject> _parts = [];
    private Matrix4x4[] _partPlacements = [];
    private bool _ownsFirstMaterial;

    /// <summary>The mesh drawn; none draws nothing.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The materials as assigned, possibly shared with other renderers.</summary>
    public IReadOnlyList<Material> SharedMaterials => _materials;

    /// <summary>The first material as assigned, possibly shared with other renderers; setting it replaces the whole list.</summary>
    public Material? SharedMaterial
    {
        get => _materials.Count > 0 ? _materials[0] : null;
        set
        {
            _materials.Clear();
            _ownsFirstMaterial = false;
            if (value is not null)
            {
                _materials.Add(value);
            }
        }
    }

    /// <summary>This renderer's own copy of its first material, made on first use so changes stay on this object.</summary>
    public Material Material
    {
        get
        {
            if (_materials.Count == 0)
            {
                throw new InvalidOperationException($"The renderer on '{Owner.Name}' has no material; set SharedMaterial first.");
            }
            if (!_ownsFirstMaterial)
            {
                _materials[0] = new Material(_materials[0]);
                _ownsFirstMaterial = true;
            }
            return _materials[0];
        }
    }

    /// <summary>
    /// For a jointed mesh (one with <see cref="Mesh.VertexParts"/>), the objects that place its parts: a vertex of part
    /// i is drawn where Parts[i] puts it, and this renderer's own object places nothing. Empty for a mesh that moves as one.
    /// </summary>
    public IReadOnlyList<SceneObject> Parts => _parts;

    /// <summary>The parts' placements as the last frame description found them, one per part, in world space.</summary>
    internal Matrix4x4[] PartPlacements => _partPlacements;

    /// <summary>True to lay a soft round shadow on the ground under the object, as characters and props have.</summary>
    public bool CastsBlobShadow { get; set; }

    /// <summary>Radius of the soft shadow in metres.</summary>
    public float BlobShadowRadius { get; set; } = 0.5f;

    /// <summary>World height of the ground the soft shadow lies on; none means the lowest point of the object.</summary>
    public float? BlobShadowGroundHeight { get; set; }

    /// <summary>Where the soft shadow lies: under the object's bounds (a jointed mesh's as posed), on the ground height when one is set.</summary>
    public Vector3 BlobShadowPosition
    {
        get
        {
            var world = Owner.WorldMatrix;
            var mesh = Mesh;
            if (mesh is null)
            {
                return Owner.Position;
            }
            if (_parts.Count > 0)
            {
                var posed = JointedBounds.Of(mesh, PlaceParts());
                return posed.Centre with { Y = BlobShadowGroundHeight ?? posed.Min.Y };
            }
            var centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, world);
            var half = (mesh.BoundsMax - mesh.BoundsMin) * 0.5f;
            var reach = (MathF.Abs(world.M12) * half.X) + (MathF.Abs(world.M22) * half.Y) + (MathF.Abs(world.M32) * half.Z);
            return centre with { Y = BlobShadowGroundHeight ?? (centre.Y - reach) };
        }
    }

    /// <summary>Replaces the materials with the given list.</summary>
    public void SetSharedMaterials(IEnumerable<Material> materials)
    {
        _materials.Clear();
        _materials.AddRange(materials);
        _ownsFirstMaterial = false;
    }

    /// <summary>Makes the mesh jointed: <paramref name="parts"/>[i] places the vertices of part i; none makes it move as one again.</summary>
    public void SetParts(IEnumerable<SceneObject> parts)
    {
        var list = parts.ToList();
        if (list.Count > JointedMesh.MostParts)
        {
            throw new ArgumentException($"The renderer on '{Owner.Name}' was given {list.Count} parts; a jointed mesh has at most {JointedMesh.MostParts}.", nameof(parts));
        }
        _parts = list;
        _partPlacements = new Matrix4x4[list.Count];
    }

    /// <summary>Reads every part's placement now; the frame description calls it once per frame.</summary>
    internal Matrix4x4[] PlaceParts()
    {
        for (var i = 0; i < _parts.Count; i++)
        {
            _partPlacements[i] = _parts[i].WorldMatrix;
        }
        return _partPlacements;
    }

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.GetSystem<RenderSystem>().Register(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.GetSystem<RenderSystem>().Unregister(this);
}
