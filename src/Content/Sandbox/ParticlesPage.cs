using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Particles;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;

namespace NineMonths.Content.Sandbox;

/// <summary>The sandbox page "particles": the five looks side by side, and foam sprayed at a fire that it puts out.</summary>
public sealed class ParticlesPage : ISandboxPart
{
    /// <summary>The page's name for the "sandbox.page" setting.</summary>
    public const string Page = "particles";

    private static readonly ParticleLook[] Looks = [ParticleLook.Fire, ParticleLook.Smoke, ParticleLook.WaterSpray, ParticleLook.ExtinguisherFoam, ParticleLook.Sparkles];

    /// <inheritdoc />
    public int Order => 200;

    /// <inheritdoc />
    public void Build(Scene scene, SceneObject room)
    {
        var stage = SandboxStage.Create(scene, Page, new Vector3(0, 0, 40), new Vector3(0, 1.8f, -4.5f), new Vector3(0, 1.1f, 2f), Color.FromHex("#8E9AAF"));
        for (var i = 0; i < Looks.Length; i++)
        {
            var spot = stage.CreateChild(Looks[i].ToString());
            spot.LocalPosition = new Vector3((i - 2) * 1.4f, 0.3f, 3);
            // The jets point across the stage, so they show their fall.
            spot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2);
            ParticleLooks.Apply(spot.Add<ParticleEmitter>(), Looks[i]);
        }
        AddFireFight(stage);
    }

    private static void AddFireFight(SceneObject stage)
    {
        var fire = stage.CreateChild("Fire on the stove");
        fire.LocalPosition = new Vector3(1.2f, 0.2f, 0.5f);
        ParticleLooks.Apply(fire.Add<ParticleEmitter>(), ParticleLook.Fire).StartSize = 0.8f;
        var flames = fire.CreateChild("Flames");
        flames.LocalPosition = new Vector3(0, 0.5f, 0);
        flames.Add<BoxCollider>().Size = new Vector3(0.8f, 1, 0.8f);
        var nozzle = stage.CreateChild("Extinguisher nozzle");
        nozzle.LocalPosition = new Vector3(-1.8f, 0.9f, 0.5f);
        nozzle.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var spray = ParticleLooks.Apply(nozzle.Add<ParticleEmitter>(), ParticleLook.ExtinguisherFoam);
        spray.GravityFactor = 0.1f;
        nozzle.Add<FireDouser>();
    }

    /// <summary>Shrinks the fire each foam particle hits, as the extinguisher level does, and lights it again once it is out.</summary>
    public sealed class FireDouser : Component, IParticleHitListener
    {
        /// <inheritdoc />
        public void OnParticleHit(ParticleHit hit)
        {
            if (hit.Collider.Owner.Parent?.Get<ParticleEmitter>() is not { } fire)
            {
                return;
            }
            fire.StartSize -= 0.01f;
            if (fire.StartSize <= 0)
            {
                fire.StartSize = 0.8f;
            }
        }
    }
}
