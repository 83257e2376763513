using NineMonths.Content.Characters.Looks;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Characters.Models;

/// <summary>
/// People's body shapes, made once a run for each build of body and kept: everyone of one build wears the same
/// shapes (only their materials differ), and every gameplay build makes the same people again. Nothing changes a
/// person's meshes once made.
/// </summary>
internal static class PersonMeshes
{
    private static readonly Dictionary<(BodyBuild Build, string Part), Mesh?> Kept = [];
    private static readonly Lock Gate = new();

    /// <summary>Each build's limbs merged into one jointed mesh per material, kept as the shapes are.</summary>
    public static JointedMeshCache Jointed { get; } = new();

    /// <summary>The shape <paramref name="part"/> of <paramref name="build"/>, made by <paramref name="make"/> the first time.</summary>
    public static Mesh? Of(BodyBuild build, string part, Func<Mesh?> make)
    {
        lock (Gate)
        {
            if (Kept.TryGetValue((build, part), out var kept))
            {
                return kept;
            }
        }
        var mesh = make();
        lock (Gate)
        {
            return Kept.TryAdd((build, part), mesh) ? mesh : Kept[(build, part)];
        }
    }
}
