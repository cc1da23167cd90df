namespace GorvoSchool.Engine;

/// <summary>A full-screen ad of the first network; one object shows once, then a new one is made.</summary>
public sealed class InterstitialAd(string adUnitId) : AdUnitAd(GameEngine.Current.Platform.AdUnits, adUnitId)
{
    public void Load(AdRequest request) => BeginLoad(request);

    /// <summary>Shows the loaded ad: opening now, closed when the viewer leaves it. Not loaded: nothing.</summary>
    public void Show()
    {
        if (!IsLoaded || !Network.TryBeginShow($"interstitial {AdUnitId}", isRewarded: false, RaiseOpening, _ => RaiseClosed()))
            return;
        IsLoaded = false;
    }
}
