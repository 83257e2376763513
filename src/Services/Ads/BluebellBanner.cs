namespace NineMonths.Services.Ads;

/// <summary>
/// A banner view: made for a unit id, size and place, it appears on the screen by itself once its load completes,
/// until it is hidden or destroyed. Its events arrive on the network's own thread.
/// </summary>
public sealed class BluebellBanner
{
    private readonly BluebellNetwork _network;
    private readonly object _gate = new();
    private BluebellCreative? _creative;
    private bool _hidden;
    private bool _destroyed;
    private bool _loading;

    public BluebellBanner(BluebellNetwork network, string unitId, BluebellBannerSize size, BluebellPlace place)
    {
        _network = network;
        UnitId = unitId;
        Size = size;
        Place = place;
        network.Track(this);
    }

    public string UnitId { get; }

    public BluebellBannerSize Size { get; }

    public BluebellPlace Place { get; }

    /// <summary>The extras of the last load, such as "collapsible".</summary>
    public IReadOnlyDictionary<string, string> Extras { get; private set; } = new Dictionary<string, string>();

    /// <summary>The banner loaded.</summary>
    public event Action? Loaded;

    /// <summary>The banner's load failed, with the reason.</summary>
    public event Action<BluebellError>? LoadFailed;

    /// <summary>True while the banner stands on the screen: loaded, not hidden, not destroyed.</summary>
    public bool IsOnScreen
    {
        get
        {
            lock (_gate)
            {
                return _creative is not null && !_hidden && !_destroyed;
            }
        }
    }

    /// <summary>True once <see cref="Destroy"/> was called.</summary>
    public bool IsDestroyed
    {
        get
        {
            lock (_gate)
            {
                return _destroyed;
            }
        }
    }

    internal BluebellCreative? Creative
    {
        get
        {
            lock (_gate)
            {
                return _creative;
            }
        }
    }

    /// <summary>Loads an ad into the view; any thread may call it.</summary>
    public void Load(BluebellRequest request)
    {
        lock (_gate)
        {
            if (_destroyed || _loading)
            {
                return;
            }
            _loading = true;
            Extras = new Dictionary<string, string>(request.Extras);
        }
        _network.Load(BluebellFormat.Banner, UnitId, request, (ad, error) =>
        {
            lock (_gate)
            {
                _loading = false;
                if (_destroyed)
                {
                    return;
                }
                if (ad is not null)
                {
                    _creative = ad.Creative;
                }
            }
            if (ad is not null)
            {
                Loaded?.Invoke();
            }
            else
            {
                LoadFailed?.Invoke(error!);
            }
        });
    }

    /// <summary>Shows the view again after <see cref="Hide"/>.</summary>
    public void Show()
    {
        lock (_gate)
        {
            _hidden = false;
        }
    }

    /// <summary>Takes the view off the screen; it keeps its ad.</summary>
    public void Hide()
    {
        lock (_gate)
        {
            _hidden = true;
        }
    }

    /// <summary>Removes the view for good; a load still under way is dropped.</summary>
    public void Destroy()
    {
        lock (_gate)
        {
            _destroyed = true;
            _creative = null;
        }
        _network.Forget(this);
    }

}
