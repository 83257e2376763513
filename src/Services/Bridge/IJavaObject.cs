namespace NineMonths.Services.Bridge;

/// <summary>An object on the Java side of the Android bridge: a method called by name with its arguments, answering a value or nothing.</summary>
public interface IJavaObject
{
    object? Call(string method, params object?[] args);
}

/// <summary>One call that went over the bridge: on which class or object, which method, with what.</summary>
public sealed record JavaCall(string Target, string Method, IReadOnlyList<object?> Args);
