using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>Asks for an interstitial on a timer of game time, so it stands still while an ad holds the game.</summary>
public sealed class AdRepeater : Script
{
    public float secondsFirst;
    public float secondsRepeating;

    protected override void Start() => InvokeRepeating(_Repeate, secondsFirst, secondsRepeating);

    private void _Repeate() => AdsController.This.MY_ShowInterstitial();
}
