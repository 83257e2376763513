/*
 * Rewires the fields of copied components so that a duplicated object tree refers to itself
 * instead of to its source. SceneObject.Duplicate fills the maps while it copies the tree, calls
 * RemapReferences once each copy is known, and only then attaches the components and refreshes the
 * lifecycle, so hooks first run on fields that are already remapped.
 */
using System.Collections;
using System.Reflection;

namespace NineMonths.Engine.Core;

/// <summary>While duplicating: which copy stands for which original, and the rewiring of the copies' fields.</summary>
internal sealed class ComponentCopyMap
{
    public Dictionary<SceneObject, SceneObject> Objects { get; } = new(ReferenceEqualityComparer.Instance);

    public Dictionary<Component, Component> Components { get; } = new(ReferenceEqualityComparer.Instance);

    public List<(Component Component, SceneObject Owner)> Attachments { get; } = [];

    /// <summary>Points every copied field that refers into the original tree at the matching copy.</summary>
    public void RemapReferences()
    {
        foreach (var copy in Components.Values)
        {
            // Reflection on a derived type does not return private fields of its base classes,
            // hence the level-by-level walk. It stops before Component, whose owner and lifecycle
            // CopyUnattached has already reset.
            for (var type = copy.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
            {
                foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    field.SetValue(copy, Remap(field.GetValue(copy)));
                }
            }
        }
    }

    /// <summary>
    /// A reference to something outside the copied tree is absent from the maps and keeps its
    /// target.
    /// </summary>
    private object? Remap(object? value) => value switch
    {
        SceneObject sceneObject => Objects.GetValueOrDefault(sceneObject, sceneObject),
        Component component => Components.GetValueOrDefault(component, component),
        Array array => RemapArray(array),
        IList list when IsList(list.GetType()) => RemapList(list),
        _ => value,
    };

    private Array RemapArray(Array array)
    {
        var copy = (Array)array.Clone();
        for (var i = 0; i < copy.Length; i++)
        {
            copy.SetValue(Remap(copy.GetValue(i)), i);
        }
        return copy;
    }

    private IList RemapList(IList list)
    {
        // The field-by-field copy still shares its list with the source component, so a new one is
        // filled.
        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (var item in list)
        {
            copy.Add(Remap(item));
        }
        return copy;
    }

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
}
