using System.Runtime.CompilerServices;

namespace NineMonths.Engine.Rendering;

/// <summary>
/// Jointed meshes kept by the very pieces and parts they were merged from, so figures built from the same pieces share
/// one mesh and building one again costs nothing. It keeps what it holds as long as it lives.
/// </summary>
public sealed class JointedMeshCache
{
    private readonly Dictionary<Pieces, Mesh> _kept = [];
    private readonly Lock _gate = new();

    /// <summary>The mesh merged from <paramref name="pieces"/> on <paramref name="parts"/>, made by <paramref name="merge"/> the first time.</summary>
    public Mesh Of(IReadOnlyList<Mesh> pieces, IReadOnlyList<int> parts, Func<Mesh> merge)
    {
        var key = new Pieces([.. pieces], [.. parts]);
        lock (_gate)
        {
            if (_kept.TryGetValue(key, out var found))
            {
                return found;
            }
        }
        var merged = merge();
        lock (_gate)
        {
            return _kept.TryAdd(key, merged) ? merged : _kept[key];
        }
    }

    /// <summary>Pieces compared by identity, with their parts.</summary>
    private sealed class Pieces(Mesh[] meshes, int[] parts) : IEquatable<Pieces>
    {
        public bool Equals(Pieces? other) =>
            other is not null && parts.AsSpan().SequenceEqual(other.Parts) && meshes.Length == other.Meshes.Length && meshes.Zip(other.Meshes).All(pair => ReferenceEquals(pair.First, pair.Second));

        public override bool Equals(object? obj) => Equals(obj as Pieces);

        public override int GetHashCode()
        {
            var hash = new HashCode();
            foreach (var mesh in meshes)
            {
                hash.Add(RuntimeHelpers.GetHashCode(mesh));
            }
            return hash.ToHashCode();
        }

        private Mesh[] Meshes => meshes;

        private int[] Parts => parts;
    }
}
