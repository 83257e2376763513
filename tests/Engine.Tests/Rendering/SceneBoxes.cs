using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Engine.Tests.Rendering;

/// <summary>Unit boxes placed in a world, each with its own material named after it, for tests of what a frame draws.</summary>
internal static class SceneBoxes
{
    public static MeshRenderer Add(World world, string name, Vector3 position)
    {
        var holder = world.CreateObject(name);
        holder.LocalPosition = position;
        var renderer = holder.Add<MeshRenderer>();
        renderer.Mesh = MeshShapes.Box();
        renderer.SharedMaterial = new Material(name: name);
        return renderer;
    }
}
