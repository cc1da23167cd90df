using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Ads;

/// <summary>
/// The designer's ad values: the simulated networks' ids and, per scene name, whether it gets an
/// interstitial when it loads and whether it shows the banner. The per-index lists the coordinator reads
/// are made from the build list, so a scene added or moved in the build keeps its own values.
/// </summary>
public static class AdsDesign
{
    public const string GameId = "gorvoschool-sim";
    public const string GameIdIPhone = "gorvoschool-sim-ios";
    public const string BannerId = "gorvoschool-banner";
    public const string BannerIdIPhone = "gorvoschool-banner-ios";
    public const string InterstitialId = "gorvoschool-interstitial";
    public const string InterstitialIdIPhone = "gorvoschool-interstitial-ios";
    public const string RewardedVideoId = "gorvoschool-rewarded";
    public const string RewardedVideoIdIPhone = "gorvoschool-rewarded-ios";

    /// <summary>The second network's placements, as its dashboard declares them.</summary>
    public const string InterstitialPlacement = "video";
    public const string RewardedPlacement = "rewardedVideo";

    /// <summary>The banner sits on the top edge, clear of the menu's buttons and the HUD's thumbs.</summary>
    public const AdPosition BannerPosition = AdPosition.Top;

    /// <summary>
    /// Only the menu shows ads: its interstitial comes when a run (or the win or secret room) returns to
    /// it, and its banner stays while it is open. Play and the developer rooms never do.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (bool Interstitial, bool Banner)> ByScene =
        new Dictionary<string, (bool Interstitial, bool Banner)>(StringComparer.Ordinal)
        {
            [Scenes.SplashScene.Name] = (false, false),
            [SceneNames.Menu] = (true, true),
            [SceneNames.Game] = (false, false),
            [SceneNames.GameEndless] = (false, false),
            [SceneNames.GameWin] = (false, false),
            [SceneNames.Secret] = (false, false),
            [Scenes.TestRoomScene.Name] = (false, false),
            [Scenes.SchoolWalkScene.Name] = (false, false),
            [Hud.HudPreviewScene.Name] = (false, false),
            [Settings.SettingsPreviewScene.Name] = (false, false),
        };

    /// <summary>Fills the coordinator's three lists in build order; a scene the table does not name gets no ads.</summary>
    public static void FillSceneLists(AdsController ads, IReadOnlyList<SceneDefinition> buildList)
    {
        ads.scenesList.Clear();
        ads.isShowInterstitialList.Clear();
        ads.isShowBannerList.Clear();
        foreach (var scene in buildList)
        {
            var (interstitial, banner) = ByScene.TryGetValue(scene.Name, out var flags) ? flags : (false, false);
            ads.scenesList.Add(scene.Name);
            ads.isShowInterstitialList.Add(interstitial);
            ads.isShowBannerList.Add(banner);
        }
    }
}
