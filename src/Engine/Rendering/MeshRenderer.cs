using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Rendering;

/// <summary>
/// Draws a mesh at its object's placement with one or more materials (each material draws the whole mesh), on its
/// object's layer. Switching the component off hides it.
/// </summary>
public sealed class MeshRenderer : Component
{
    private readonly List<Material> _materials = [];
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

    /// <summary>True to lay a soft round shadow on the ground under the object, as characters and props have.</summary>
    public bool CastsBlobShadow { get; set; }

    /// <summary>Radius of the soft shadow in metres.</summary>
    public float BlobShadowRadius { get; set; } = 0.5f;

    /// <summary>World height of the ground the soft shadow lies on; none means the lowest point of the object.</summary>
    public float? BlobShadowGroundHeight { get; set; }

    /// <summary>Where the soft shadow lies: under the object's bounds, on the ground height when one is set.</summary>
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

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.GetSystem<RenderSystem>().Register(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.GetSystem<RenderSystem>().Unregister(this);
}
