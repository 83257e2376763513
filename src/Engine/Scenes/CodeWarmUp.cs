using System.Reflection;
using System.Runtime.CompilerServices;

namespace NineMonths.Engine.Scenes;

/// <summary>
/// Compiles an assembly's methods ahead of their first call, for a scene's preparation: the first build of a big scene
/// otherwise spends a third of its one frame compiling the code it runs. Generic and abstract methods are left to be
/// compiled when first called; a method that cannot be compiled ahead is skipped, and counted.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Compiles every plain method and constructor of <paramref name="assembly"/>'s types; returns how many could not be.</summary>
    public static int Compile(Assembly assembly)
    {
        var skipped = 0;
        foreach (var type in Types(assembly))
        {
            if (type.ContainsGenericParameters)
            {
                continue;
            }
            foreach (var method in type.GetMethods(Declared))
            {
                skipped += Prepare(method) ? 0 : 1;
            }
            foreach (var constructor in type.GetConstructors(Declared))
            {
                skipped += Prepare(constructor) ? 0 : 1;
            }
        }
        return skipped;
    }

    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }

    private static bool Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
        {
            return true;
        }
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException or InvalidOperationException or InvalidProgramException or BadImageFormatException or TypeLoadException)
        {
            return false;
        }
    }
}
