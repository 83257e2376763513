namespace NineMonths.App;

/// <summary>What the process tells its caller.</summary>
internal static class ExitCodes
{
    public const int Success = 0;
    public const int ExpectationFailed = 1;
    public const int BadInput = 2;
    public const int Crashed = 3;
    public const int AlreadyRunning = 4;
}
