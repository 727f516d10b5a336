/*
 * Forwards parameterless calls to the ad controller, looked up afresh through Ads on each call, so
 * no reference is kept here between scenes.
 */
using GlowStory.Platform;

/// Lets a scene's buttons reach the ad controller; each call is skipped when there is none.
public sealed class AdCallBack : Component
{
    /// <summary>
    /// The lookup can have an effect: with no controller registered, Instance searches the loaded
    /// scenes, registers the one it finds and keeps it alive.
    /// </summary>
    static AdsController? Ads => AdsController.Instance;

    public void Banner() => Ads?.Show_SmallBanner();
    public void HideBanner() => Ads?.Hide_SmallBanner();
    public void LargeBanner() => Ads?.Show_LargeBanner();
    public void HideLargeBanner() => Ads?.Hide_LargeBanner();
    public void InterstitialAdMainmenu() => Ads?.Show_Admob_InterstitialMain();
    public void InterstitialAdGamePlay() => Ads?.Show_Admob_InterstitialGame();
    public void ShuffleReel_AdmobMain() => Ads?.Reel_InterstitialMain_Ad();
    public void ShuffleReel_AdmobGame() => Ads?.Reel_InterstitialGame_Ad();
    /// <summary>
    /// Passes no reward target; a payout uses whatever target the controller already holds.
    /// </summary>
    public void AdmobRewardedInterstitialAd() => Ads?.Show_Admob_InterstitialRewarded();
    public void ReelRewardedAd() => Ads?.ReelRewarded();
    public void ReelVideo() => Ads?.ReelVideo_Ad();
    public void ShowRewardedVideoAd() => Ads?.ShowRewarded_VideoAd();
    public void ShowRewardedVideoInterstitialAd() => Ads?.ShowRewardedVideo_InterstitialAd();
}
