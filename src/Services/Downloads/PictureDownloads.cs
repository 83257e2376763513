using System.Net.NetworkInformation;
using NineMonths.Engine.Core;

namespace NineMonths.Services.Downloads;

/// <summary>The world's way to fetch pictures from the web, and whether the device has a network at all; tests put fakes in.</summary>
public sealed class PictureDownloads : WorldSystem
{
    private IPictureSource? _source;

    /// <summary>Where pictures come from: the web, cached in the data folder, unless replaced.</summary>
    public IPictureSource Source
    {
        get => _source ??= new WebPictureSource(World.DataFolder);
        set => _source = value;
    }

    /// <summary>Whether the device has a network it could reach the internet through.</summary>
    public Func<bool> IsReachable { get; set; } = NetworkInterface.GetIsNetworkAvailable;

    /// <inheritdoc />
    protected override void OnWorldDisposed() => (_source as IDisposable)?.Dispose();
}
