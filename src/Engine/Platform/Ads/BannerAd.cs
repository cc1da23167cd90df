namespace GorvoSchool.Engine;

/// <summary>A banner of the first network: shown or hidden at its position once loaded, destroyed when replaced.</summary>
public sealed class BannerAd : AdUnitAd
{
    private bool _wantsVisible = true;

    public BannerAd(string adUnitId, AdSize size, AdPosition position)
        : base(GameEngine.Current.Platform.AdUnits, adUnitId)
    {
        Size = size;
        Position = position;
        Network.CountBanner();
    }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>On screen: loaded, not hidden and not destroyed. A new banner shows once it loads.</summary>
    public bool IsVisible => IsLoaded && _wantsVisible && !IsDestroyed;

    private protected override bool IsLive => !IsDestroyed;

    public void Load(AdRequest request)
    {
        if (!IsDestroyed)
            BeginLoad(request);
    }

    public void Show() => _wantsVisible = true;

    public void Hide() => _wantsVisible = false;

    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
    }

    /// <summary>The viewer taps the banner: it opens the advertiser's page, then returns.</summary>
    public void SimulateClick()
    {
        if (!IsVisible)
            return;
        Network.After(0f, RaiseOpening);
        Network.After(Network.ShowDuration, RaiseClosed);
    }
}
