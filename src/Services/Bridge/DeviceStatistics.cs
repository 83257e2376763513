using System.Runtime.InteropServices;

namespace NineMonths.Services.Bridge;

/// <summary>The device's statistics the bridge sends once per installation.</summary>
public sealed record DeviceStatistics(
    string DeviceId,
    int SystemMemoryMegabytes,
    int ProcessorCount,
    string ProcessorType,
    int ScreenWidth,
    int ScreenHeight,
    float ScreenDpi,
    string GraphicsDeviceName,
    string GraphicsDeviceVendor,
    int GraphicsMemoryMegabytes,
    int MaxTextureSize)
{
    /// <summary>What .NET knows of this machine; the graphics values are the drawing library's and unknown here.</summary>
    public static DeviceStatistics OfThisMachine(int screenWidth, int screenHeight) => new(
        Environment.MachineName,
        (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)),
        Environment.ProcessorCount,
        RuntimeInformation.ProcessArchitecture.ToString(),
        screenWidth,
        screenHeight,
        0,
        "unknown",
        "unknown",
        0,
        0);
}
