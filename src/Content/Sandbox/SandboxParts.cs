/*
 * Reflects over its own assembly for public, concrete ISandboxPart classes with a public
 * parameterless constructor, creates one of each and sorts by Order, with ties settled by ordinal
 * type name.
 */
namespace NineMonths.Content.Sandbox;

/// <summary>Finds the sandbox parts other developers add.</summary>
internal static class SandboxParts
{
    public static IEnumerable<ISandboxPart> Find() => typeof(SandboxParts).Assembly.GetTypes()
        .Where(t => t is { IsClass: true, IsAbstract: false, IsPublic: true } && typeof(ISandboxPart).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
        .Select(t => (ISandboxPart)Activator.CreateInstance(t)!)
        .OrderBy(p => p.Order)
        .ThenBy(p => p.GetType().FullName, StringComparer.Ordinal);
}
