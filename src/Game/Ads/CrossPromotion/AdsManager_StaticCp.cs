using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Scheduling;
using NineMonths.Game.Core;
using NineMonths.Services.Downloads;

namespace NineMonths.Game.Ads.CrossPromotion;

/// <summary>
/// The cross-promotion manager: the promoted apps from the remote value (until that exists, from
/// <c>cross-promotion.json</c> in the data folder), their pictures fetched once per run one after another, and the
/// rotation of the icon and full-screen placements, which skip the game itself and installed apps.
/// </summary>
public partial class AdsManager_StaticCp : Component
{
    public const string LocalFileName = "cross-promotion.json";

    private static AdsManager_StaticCp? _instance;

    public Data? data;
    public float lastVolume;
    public bool isIntitilize;
    public bool isIconAdShow = true;
    public bool IsIntersitialAdShow = true;

    /// <summary>The game's own package id, whose entries are never shown.</summary>
    public string packageIdentifier = "";

    private double? _timeScaleBefore;
    private int currentIconAddIndex;
    private int currentInterstatialAddIndex;
    private bool isJsonRead;
    private bool isDownloadstart;
    private string? f_Data;

    public static AdsManager_StaticCp? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    protected override void OnCreated() => LongLivedInstance.Claim(this, Instance, claimed => _instance = claimed);

    protected override void OnStarted()
    {
        if (Instance == this && ReadLocalFile() is { } text)
        {
            UseLocalData(text);
        }
    }

    /// <summary>Hands over a cross-promotion text, as the remote values do.</summary>
    public void AfterStaticCpJsonRead(string dataFetch)
    {
        f_Data = dataFetch;
        isIntitilize = true;
        isJsonRead = true;
    }

    protected override void OnFrame()
    {
        if (!isJsonRead || isDownloadstart)
        {
            return;
        }
        data = CrossPromotionJson.Parse(f_Data, Log);
        isDownloadstart = true;
        if (World.GetSystem<PictureDownloads>().IsReachable())
        {
            StartDownloadImage();
        }
    }

    /// <summary>Takes the local file's apps as a scene's own entries: they stand until a remote text arrives and replaces them.</summary>
    private void UseLocalData(string text)
    {
        data = CrossPromotionJson.Parse(text, Log);
        isIntitilize = true;
        if (World.GetSystem<PictureDownloads>().IsReachable())
        {
            StartDownloadImage();
        }
    }

    public void StartDownloadImage()
    {
        if (data is null)
        {
            return;
        }
        StartRoutine(DownloadImage(data.iconAdsdata, 0));
        StartRoutine(DownloadImage(data.InterstatialAdsdata, 0));
    }

    public IEnumerator<Wait?> DownloadImage(List<CpAdsData> dataList, int index)
    {
        if (index >= dataList.Count)
        {
            yield break;
        }
        var entry = dataList[index];
        var fetch = World.GetSystem<PictureDownloads>().Source.Fetch(new Uri(entry.ImageLink), CancellationToken.None);
        yield return Wait.Until(() => fetch.IsCompleted);
        var result = fetch.IsCompletedSuccessfully ? fetch.Result : new PictureFetch(null, fetch.Exception?.GetBaseException().Message ?? "the download was cancelled");
        if (result.Picture is null)
        {
            Log(result.Error ?? "the download failed");
            yield break;
        }
        entry.image = result.Picture.ToTexture("CrossPromotion " + entry.AppUrl);
        if (index + 1 < dataList.Count)
        {
            StartRoutine(DownloadImage(dataList, index + 1));
        }
        yield return Wait.Seconds(0.01);
    }

    /// <summary>False on the desktop: there is no other app of the phone to ask about.</summary>
    public static bool IsAppInstalled(string AppLink) => false;

    /// <summary>
    /// Gives the full-screen placement back the game: the time scale it found (a game paused behind the picture stays
    /// paused), unless something set one meanwhile, the standard banner and the sound.
    /// </summary>
    public void CloseInterstatialAd()
    {
        if (World.Time.Scale == 0)
        {
            World.Time.Scale = _timeScaleBefore ?? 1;
        }
        _timeScaleBefore = null;
        AdsCallingHelper.Show_Banner_Ad();
        World.GetSystem<SoundSystem>().MasterVolume = lastVolume;
    }

    internal void MuteForFullScreen()
    {
        AdsCallingHelper.Hide_Banner_Ad();
        _timeScaleBefore ??= World.Time.Scale;
        World.Time.Scale = 0;
        var sound = World.GetSystem<SoundSystem>();
        lastVolume = sound.MasterVolume;
        sound.MasterVolume = 0;
    }

    private void Log(string line) => AdsManagerWrapper.Instance?.Log(line);

    private string? ReadLocalFile()
    {
        if (World.DataFolder is not { } folder)
        {
            return null;
        }
        var path = Path.Combine(folder, LocalFileName);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                return null;
            }
            if (info.LinkTarget is not null || info.Length > CrossPromotionJson.MostCharacters)
            {
                World.Diagnostics.Problem($"The cross-promotion file {path} is skipped: it is a link or more than {CrossPromotionJson.MostCharacters} bytes.");
                return null;
            }
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Diagnostics.Problem($"The cross-promotion file {path} cannot be read ({e.Message}).");
            return null;
        }
    }
}
