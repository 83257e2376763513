namespace NineMonths.Engine.Scenes;

/// <summary>How a loaded scene joins the world.</summary>
public enum SceneLoadMode
{
    /// <summary>The new scene replaces every loaded scene; only survivors stay.</summary>
    Replace,

    /// <summary>The new scene is added beside the loaded ones; the active scene stays.</summary>
    Additive,
}
