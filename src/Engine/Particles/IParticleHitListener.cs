namespace NineMonths.Engine.Particles;

/// <summary>A component on an emitter's object that hears each time one of the emitter's particles hits a collider.</summary>
public interface IParticleHitListener
{
    /// <summary>A particle hit a collider; called once per particle and hit.</summary>
    void OnParticleHit(ParticleHit hit);
}
