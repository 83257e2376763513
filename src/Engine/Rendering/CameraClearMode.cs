namespace NineMonths.Engine.Rendering;

/// <summary>What a camera does with its target before drawing.</summary>
public enum CameraClearMode
{
    /// <summary>Paints the sky gradient of the world's lighting.</summary>
    Skybox,

    /// <summary>Fills with the camera's background colour.</summary>
    SolidColor,

    /// <summary>Keeps the colours and clears only the depth, to draw on top of an earlier camera.</summary>
    DepthOnly,

    /// <summary>Clears nothing.</summary>
    Nothing,
}
