namespace NineMonths.Backend.Plugins;

/// <summary>Finds the plug-ins: every public class of the backend with a parameterless constructor that implements <see cref="IBackendPlugin"/>.</summary>
public static class PluginCatalog
{
    /// <summary>One instance of each plug-in, in their order.</summary>
    public static List<IBackendPlugin> CreateAll() => typeof(PluginCatalog).Assembly.GetTypes()
        .Where(t => t is { IsClass: true, IsAbstract: false, IsPublic: true } && typeof(IBackendPlugin).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
        .Select(t => (IBackendPlugin)Activator.CreateInstance(t)!)
        .OrderBy(p => p.Order)
        .ThenBy(p => p.GetType().FullName, StringComparer.Ordinal)
        .ToList();
}
