using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>Interstitial and rewarded requests, the pause around them and the delivery of rewards.</summary>
public sealed partial class AdsController
{
    private bool _isPaused;
    private bool _savedAudioPause;
    private int _rewardRequest;
    private Action? _pendingReward;

    /// <summary>The game is held for an ad request until the player continues.</summary>
    public bool MY_IsPaused => _isPaused;

    public bool MY_IsRewardedReady() =>
        (adsNetworkB?.MY_IsRewardedVideoReady() ?? false) || (adsNetworkA?.MY_IsRewardedVideoReady() ?? false);

    /// <summary>
    /// Pauses and shows an interstitial from the network whose turn it is, else the other, else the
    /// notice; nothing at all once the player has bought ads off.
    /// </summary>
    public void MY_ShowInterstitial()
    {
        if (_isAdsOff || RefusedWhileShowing("interstitial"))
            return;
        MY_GamePause(true);
        bool bReady = adsNetworkB?.MY_IsVideoReady() ?? false;
        bool aReady = adsNetworkA?.MY_IsInterstitialReady() ?? false;
        if (_isInterstitialNetworkBTurn ? bReady : aReady)
            ShowInterstitialOn(networkB: _isInterstitialNetworkBTurn);
        else if (_isInterstitialNetworkBTurn ? aReady : bReady)
            ShowInterstitialOn(networkB: !_isInterstitialNetworkBTurn);
        else
            MY_VideoIsNotLoaded();
        IsInterstitialNetworkBTurn = !_isInterstitialNetworkBTurn;
    }

    /// <summary>
    /// Pauses and asks the network whose turn it is for a video, else the other; <paramref name="actionRewarded"/>
    /// runs once, when the video has been watched, and not if the player has continued meanwhile or its
    /// owner is gone.
    /// </summary>
    public void MY_ShowRewardedVideo(Action actionRewarded)
    {
        ArgumentNullException.ThrowIfNull(actionRewarded);
        if (RefusedWhileShowing("rewarded video"))
            return;
        MY_GamePause(true);
        int request = ++_rewardRequest;
        _pendingReward = actionRewarded;
        void Deliver() => _DeliverReward(request);
        if (_isRewardedNetworkBTurn)
        {
            if (adsNetworkB?.MY_IsRewardedVideoReady() ?? false)
                adsNetworkB.MY_RewardedVideoShow(Deliver, null);
            else
                adsNetworkA?.MY_ShowRewardedVideo(Deliver);
        }
        else
        {
            if (adsNetworkA?.MY_IsRewardedVideoReady() ?? false)
                adsNetworkA.MY_ShowRewardedVideo(Deliver);
            else
                adsNetworkB?.MY_RewardedVideoShow(Deliver, null);
        }
        IsRewardedNetworkBTurn = !_isRewardedNetworkBTurn;
    }

    /// <summary>
    /// Holds or releases the game. One hold at a time: asking again while held keeps the scale saved
    /// first, and releasing restores it with the sound the player's setting asks for.
    /// </summary>
    public void MY_GamePause(bool isPause)
    {
        if (isPause)
        {
            if (!_isPaused)
            {
                _isPaused = true;
                _gameTimeScale = Time.TimeScale;
                _savedAudioPause = AudioListener.Pause;
            }
            Time.TimeScale = 0f;
            AudioListener.Pause = true;
            go_PanelPause?.SetActive(true);
            return;
        }
        if (_isPaused)
        {
            _isPaused = false;
            Time.TimeScale = _gameTimeScale;
            var settings = Singleton<UserSettings>.Instance;
            bool soundOn = !IsAlive(settings) || settings!.IsAudio;
            AudioListener.Pause = _savedAudioPause || !soundOn;
        }
        go_PanelPause?.SetActive(false);
    }

    public void MY_VideoIsNotLoaded() => go_PanelAdsNotLoaded?.SetActive(true);

    public void UA_ClosePanelAdsNotLoaded()
    {
        if (MY_IsShowing)
            return;
        EndRequest();
        go_PanelAdsNotLoaded?.SetActive(false);
    }

    /// <summary>Resumes the game; refused while an ad is still on screen.</summary>
    public void UA_Continue()
    {
        if (!MY_IsShowing)
            EndRequest();
    }

    // A second request while an ad is on screen would only be refused by the network and would take the
    // reward away from the ad the player is watching; it is dropped whole, turns included.
    private bool RefusedWhileShowing(string what)
    {
        if (!MY_IsShowing)
            return false;
        Engine.Log.Write(LogLevel.Warning, $"AdsController: not asking for a {what} while an ad is on screen.");
        return true;
    }

    // Once the player has continued, a reward still on its way belongs to nobody.
    private void EndRequest()
    {
        _pendingReward = null;
        MY_GamePause(false);
    }

    private void ShowInterstitialOn(bool networkB)
    {
        if (networkB)
            adsNetworkB?.MY_VideoShow(null, null);
        else
            adsNetworkA?.MY_ShowInterstitial();
    }

    private void _DeliverReward(int request)
    {
        if (request != _rewardRequest || _pendingReward is not { } reward)
            return;
        _pendingReward = null;
        if (reward.Target is EngineObject owner && !IsAlive(owner))
        {
            Engine.Log.Write(LogLevel.Warning, "AdsController: a reward arrived after its owner was gone; nothing granted.");
            return;
        }
        reward();
    }
}
