/*
 * Lays out the level as a chain of toys: Build makes them all at once through Toy, but only the
 * first is active, and each toy holds the one to reveal after it. The arrows leading to a toy are
 * spaced by Route from the place before, beginning with her start. All the toys share one counter,
 * whose total is read from the same list, so adding a place there changes both.
 */
using System.Numerics;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Levels;

namespace NineMonths.Content.Levels;

/// <summary>Level 3, "Tidy the living room": five toys, each revealing the next, counted on the star counter; path arrows lead to each.</summary>
public sealed class Level03TidyTheLivingRoom : ILevelHome
{
    public LevelPlan Plan { get; } = new(3, "Tidy the living room", 90, true, TownLayout.LivingRoomStart, "Collect the five toys in the living room.", true);

    public void Build(LevelKit kit, LevelBriefing briefing)
    {
        var counter = kit.Root.CreateChild("StarsCounter").Add<StarsCounter>();
        counter.TotalStars = TownLayout.LivingRoomToys.Count;
        CollectItem? previous = null;
        var from = TownLayout.LivingRoomStart.Position;
        for (var i = 0; i < TownLayout.LivingRoomToys.Count; i++)
        {
            var item = Toy(kit.Root, i, counter);
            item.Owner.IsActive = i == 0;
            // The arrows hang on the toy's model, so they stay hidden with an inactive toy and
            // share whatever happens to the model.
            PathGuide.Add(item.parent!, Route(from, item.Owner.Position));
            previous?.Next = item.Owner;
            previous = item;
            from = item.Owner.Position;
        }
    }

    private static CollectItem Toy(SceneObject root, int index, StarsCounter counter)
    {
        var place = TownLayout.LivingRoomToys[index];
        var toy = root.CreateChild($"Toy{index + 1}");
        toy.Position = place.Position;
        var volume = toy.Add<SphereCollider>();
        volume.Radius = 0.6f;
        volume.Center = new Vector3(0, 0.4f, 0);
        volume.IsTrigger = true;
        var model = toy.CreateChild("Model");
        var shape = model.CreateChild("Shape");
        var (mesh, colour) = Toys.Of(index);
        shape.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = new Material(name: $"Toy {index + 1}") { Color = colour, EmissionColor = colour * 0.25f } });
        // Only the shape spins; the floor marker and the arrows hang one level up, on the model,
        // and keep still.
        shape.Add<Sandbox.Spin>();
        StepMarker.Add(model, new Vector3(0.8f, 0.03f, 0.8f));
        var item = toy.Add<CollectItem>();
        item.parent = model;
        item.counter = counter;
        return item;
    }

    // Arrows every metre or so from one toy to the next, starting a little way from where she stands.
    private static Vector3[] Route(Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        // Both ends are left out: 5 m gives 4 arrows at fifths of the way, 1 m apart, while a 1 m
        // hop still gets 2, at a third and two thirds.
        var count = Math.Max(2, (int)(length / 1.1f));
        return [.. Enumerable.Range(1, count).Select(i => Vector3.Lerp(from, to, i / (count + 1f)))];
    }
}
