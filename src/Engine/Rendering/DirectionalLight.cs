using NineMonths.Engine.Core;

namespace NineMonths.Engine.Rendering;

/// <summary>Light from far away, shining along its object's forward direction, like the sun.</summary>
public sealed class DirectionalLight : Component
{
    /// <summary>The light's colour.</summary>
    public Color Color { get; set; } = Color.FromHex("#FFF4E0");

    /// <summary>Brightness multiplier.</summary>
    public float Intensity { get; set; } = 1f;

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.GetSystem<RenderSystem>().Register(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.GetSystem<RenderSystem>().Unregister(this);
}
