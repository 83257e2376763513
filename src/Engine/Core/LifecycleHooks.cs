/*
 * Works out by reflection which per-frame hooks a component type overrides and caches the answer
 * per type. LifecycleRunner asks for it when a component joins the frame lists.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace NineMonths.Engine.Core;

/// <summary>Which per-frame hooks a component type overrides, so the world calls only those.</summary>
[Flags]
internal enum LifecycleHooks
{
    /// <summary>
    /// Each value is its own bit, so hooks combine: Frame with PhysicsStep gives 5.
    /// </summary>
    None = 0,
    Frame = 1,
    AfterFrame = 2,
    PhysicsStep = 4,
}

/// <summary>Finds and caches the hooks each component type overrides.</summary>
internal static class LifecycleHookTable
{
    private static readonly ConcurrentDictionary<Type, LifecycleHooks> Cache = new();

    public static LifecycleHooks For(Type type) => Cache.GetOrAdd(type, Inspect);

    private static LifecycleHooks Inspect(Type type)
    {
        var hooks = LifecycleHooks.None;
        if (Overrides(type, "OnFrame"))
        {
            hooks |= LifecycleHooks.Frame;
        }
        if (Overrides(type, "OnAfterFrame"))
        {
            hooks |= LifecycleHooks.AfterFrame;
        }
        if (Overrides(type, "OnPhysicsStep"))
        {
            hooks |= LifecycleHooks.PhysicsStep;
        }
        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override's base definition leads back to Component, so the declaring types differ,
        // even when a class between the two overrides it. An inherited, untouched hook has
        // Component on both sides and gives false.
        return method is not null && method.GetBaseDefinition().DeclaringType != method.DeclaringType;
    }
}
