namespace NineMonths.Engine.Particles;

/// <summary>The ready-made looks an emitter can be given.</summary>
public enum ParticleLook
{
    /// <summary>Flickering flames that rise, shrink and turn from yellow to dark red.</summary>
    Fire,

    /// <summary>Slow grey puffs that rise, swell and fade.</summary>
    Smoke,

    /// <summary>A jet of fine pale-blue drops along the object's forward axis, falling and stopped by colliders.</summary>
    WaterSpray,

    /// <summary>A white jet along the object's forward axis that swells as it goes, stopped by colliders; an extinguisher.</summary>
    ExtinguisherFoam,

    /// <summary>Small golden glints around the object, as pick-ups show.</summary>
    Sparkles,
}
