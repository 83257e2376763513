using NineMonths.Engine.Core;
using NineMonths.Engine.Scenes;

namespace NineMonths.Content.Sandbox;

/// <summary>
/// Something a developer adds to the "Sandbox" scene from their own file: every public class with a parameterless
/// constructor implementing this is built into the scene after the room, in order of <see cref="Order"/>.
/// </summary>
public interface ISandboxPart
{
    /// <summary>Build order among parts; lower builds first.</summary>
    int Order => 0;

    /// <summary>Adds the part's objects; <paramref name="room"/> is the room's root object.</summary>
    void Build(Scene scene, SceneObject room);
}
