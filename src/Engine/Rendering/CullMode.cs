namespace NineMonths.Engine.Rendering;

/// <summary>Which faces of a mesh are left out when drawing.</summary>
public enum CullMode
{
    /// <summary>Faces turned away from the camera are left out (the usual case).</summary>
    Back,

    /// <summary>Faces turned towards the camera are left out.</summary>
    Front,

    /// <summary>Both sides are drawn.</summary>
    Off,
}
