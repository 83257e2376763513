using System.Numerics;

namespace NineMonths.Engine.Rendering;

/// <summary>The world's light for one frame: the sun, the ambient from sky and ground, and the sky's colours.</summary>
public readonly record struct SceneLighting(
    Vector3 LightDirection,
    Color LightColor,
    float LightIntensity,
    Color AmbientSky,
    Color AmbientGround,
    Color SkyTop,
    Color SkyHorizon);
