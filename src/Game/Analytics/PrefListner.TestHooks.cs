namespace NineMonths.Game.Analytics;

public static partial class PrefListner
{
    // Hooks of the Java side's own tests: they only forward the call.
    public static void TestSleep() => OnAndroid("TestSleep", HostActivity);

    public static void InfiniteLoop() => OnAndroid("InfiniteLoop", HostActivity);

    public static void DeadLock() => OnAndroid("DeadLock", HostActivity);

    public static void Crash() => OnAndroid("Crash", HostActivity);

    public static void CrashCatch() => OnAndroid("CrashCatch", HostActivity);
}
