using NineMonths.Game.Ads.CrossPromotion;
using NineMonths.Game.Analytics;
using NineMonths.Services.Analytics;
using NineMonths.Services.Downloads;
using NineMonths.Services.RemoteValues;

namespace NineMonths.Game.Tests.Support;

/// <summary>
/// The ads coordinator's world with a data folder whose <c>remote-config.json</c> holds the given text (none when
/// null), a local cross-promotion file when given, a remote-values client that answers after 0.1 s, the cross-promotion manager offline, the review manager, and the analytics
/// service; the folder is removed when disposed.
/// </summary>
internal sealed class RemoteValuesWorld : IDisposable
{
    private readonly AdsFolder _folder = new();

    public RemoteValuesWorld(string? remoteFile, RemoteValuesBehaviour? behaviour = null, string? localPromotion = null)
    {
        if (localPromotion is not null)
        {
            File.WriteAllText(Path.Combine(_folder.Path, AdsManager_StaticCp.LocalFileName), localPromotion);
        }
        if (remoteFile is not null)
        {
            File.WriteAllText(Path.Combine(_folder.Path, "remote-config.json"), remoteFile);
        }
        Ads = new AdsWorld(dataFolder: _folder.Path);
        Remote = Ads.World.GetSystem<RemoteValuesService>();
        Remote.Behaviour = behaviour ?? Answering;
        Ads.World.GetSystem<PictureDownloads>().IsReachable = () => false;
        Promotion = Ads.World.CreateObject("CrossPromotion").Add<AdsManager_StaticCp>();
        Review = Ads.World.CreateObject("ReviewManager").Add<GooglePlayReviewManager>();
        Ads.Step();
    }

    /// <summary>A client whose every answer takes 0.1 s.</summary>
    public static RemoteValuesBehaviour Answering => new() { AnswerSeconds = 0.1 };

    public AdsWorld Ads { get; }

    public RemoteValuesService Remote { get; }

    public AdsManager_StaticCp Promotion { get; }

    /// <summary>The review manager, its review switched off as the scene leaves it.</summary>
    public GooglePlayReviewManager Review { get; }

    public string Folder => _folder.Path;

    public IReadOnlyList<AnalyticsEvent> Events => Ads.World.GetSystem<AnalyticsService>().Events;

    /// <summary>Starts the network and waits out the remote values' four answers.</summary>
    public RemoteValuesWorld Started()
    {
        Ads.Started();
        Ads.Run((4 * Remote.Behaviour.AnswerSeconds) + 0.2);
        return this;
    }

    public void Dispose()
    {
        Ads.Dispose();
        _folder.Dispose();
    }
}
