using System.Numerics;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Localisation;
using NineMonths.Content.Town.Home;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Engine.Particles;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Cameras;
using NineMonths.Game.Levels;

namespace NineMonths.Content.Levels;

/// <summary>
/// Level 13, "Kitchen fire!": smoke and three fires in the kitchen; at the extinguisher by the kitchen door she is
/// hidden and the extinguishing view takes over: aim the spray at the fires until the bar is full. Time-up fails.
/// </summary>
public sealed class Level13KitchenFire : ILevelHome
{
    /// <summary>Each fire's size, which the spray takes away a hundredth at a time.</summary>
    public const float FireSize = 0.6f;

    private static readonly Vector3 ViewPoint = new(-57.5f, HomePlan.GroundFloor + 1.5f, -65.2f);

    public LevelPlan Plan { get; } = new(13, "Kitchen fire!", 60, true, TownLayout.LivingRoomStart, "Grab the extinguisher and put out the three fires.", true);

    public void Build(LevelKit kit, LevelBriefing briefing)
    {
        var fires = TownLayout.KitchenFires.Select(place => Fire(kit.Root, place)).ToList();
        Smoke(kit.Root);
        var step = LevelSteps.Volume(kit.Root, "Extinguisher", TownLayout.KitchenExtinguisher, new Vector3(1.2f, 2f, 1.2f));
        var take = step.Add<LevelFireExtinguisher>();
        take.Cam = SprayView(kit, fires);
        take.Obj = StepMarker.Add(step, new Vector3(1.1f, 0.04f, 1.1f)).Owner.FindChild("Marker");
        const float G = HomePlan.GroundFloor;
        PathGuide.Add(step, new(-59.3f, G, -59.9f), new(-60.05f, G, -60.4f), new(-60.05f, G, -61.8f), new(-58.2f, G, -62.3f), new(-56.4f, G, -62.7f));
    }

    private static ParticleEmitter Fire(SceneObject root, TownPlace place)
    {
        var fire = root.CreateChild(place.Name);
        fire.Position = place.Position;
        var flame = fire.Add<ParticleEmitter>();
        ParticleLooks.Apply(flame, ParticleLook.Fire);
        flame.StartSize = FireSize;
        var body = fire.CreateChild("Body").Add<SphereCollider>();
        body.Radius = 0.35f;
        body.Center = new Vector3(0, 0.25f, 0);
        return flame;
    }

    private static void Smoke(SceneObject root)
    {
        var smoke = root.CreateChild("Smoke");
        smoke.Position = new Vector3(-62.5f, HomePlan.GroundFloor + 1.6f, -68.5f);
        ParticleLooks.Apply(smoke.Add<ParticleEmitter>(), ParticleLook.Smoke);
    }

    // The view down the extinguisher's nozzle from the kitchen door, with its spray, its aim and the progress bar.
    private static SceneObject SprayView(LevelKit kit, List<ParticleEmitter> fires)
    {
        var view = kit.CutSceneCamera(kit.Root, "ExtinguishingView", ViewPoint, TownLayout.KitchenFires[2].Position + new Vector3(0, 0.3f, 0), 60f);
        view.Add<MouseLook2>().sensitivityY = 2;
        var nozzle = view.CreateChild("Spray");
        nozzle.LocalPosition = new Vector3(0.25f, -0.3f, 0.4f);
        var spray = nozzle.Add<ParticleEmitter>();
        ParticleLooks.Apply(spray, ParticleLook.ExtinguisherFoam);
        spray.Direction = Vector3.Normalize(new Vector3(-0.03f, 0.1f, 1f));
        spray.ConeAngle = 5f;
        spray.StartSpeed = 10f;
        spray.GravityFactor = 0.25f;
        spray.Collides = true;
        spray.PlaysOnStart = false;
        view.Add<SprayControls>().Spray = spray;
        var overlay = HudKit.Fill(kit.Interface.GameplayCanvas, "ExtinguishingHud");
        var detection = nozzle.Add<ParticleCollisionDetection>();
        detection.fire = fires;
        detection.progressBar = LevelBar.Build(overlay, "FireProgress", Caption.Entry("L13_SPRAY", LevelKit.TextTable), StepMarker.Glow, 0);
        // At the end only the spray's bar goes: the results show over the kitchen with its fires out, not over an empty screen.
        detection.Cam = overlay;
        view.Add<ShowsWithView>().Shown = overlay;
        overlay.IsActive = false;
        return view;
    }
}
