using NineMonths.Engine.Core;
using NineMonths.Services.Bridge;

namespace NineMonths.Game.Analytics;

/// <summary>
/// The Android side's own preference store, separate from the game's saved progress, reached over the bridge. Where
/// its Java object is missing (always on the desktop) reads answer their default and writes change nothing.
/// </summary>
public static class AppPreferences
{
    public const string JavaClass = "com.quarrymint.pref.AppPreferences";

    private static World? _world;
    private static IJavaObject? _preferences;

    /// <summary>Obtains the Java store for <paramref name="world"/>, once; it is let go with the world.</summary>
    public static void Attach(World world)
    {
        if (ReferenceEquals(_world, world))
        {
            return;
        }
        _world = world;
        _preferences = world.GetSystem<AndroidBridge>().GetInstance(JavaClass);
        world.OnDisposed(() =>
        {
            if (ReferenceEquals(_world, world))
            {
                _world = null;
                _preferences = null;
            }
        });
    }

    public static string GetString(string key) => GetString(key, "");

    public static string GetString(string key, string value) => Call("getString", key, value) as string ?? value;

    public static int GetInt(string key) => GetInt(key, 0);

    public static int GetInt(string key, int value) => Call("getInt", key, value) is int number ? number : value;

    public static float GetFloat(string key) => GetFloat(key, 0f);

    public static float GetFloat(string key, float value) => Call("getFloat", key, value) is float number ? number : value;

    public static bool HasKey(string key) => Call("contains", key) is true;

    public static void DeleteKey(string key) => Call("remove", key);

    public static void DeleteAll() => Call("clear");

    public static void SetString(string key, string value) => Call("putString", key, value);

    public static void SetInt(string key, int value) => Call("putInt", key, value);

    public static void SetFloat(string key, float value) => Call("putFloat", key, value);

    public static void Save() => Call("apply");

    private static object? Call(string method, params object?[] args) =>
        _preferences is { } store ? _world!.GetSystem<AndroidBridge>().Call(store, JavaClass, method, args) : null;
}
