using Cubefall.Analytics;
using Cubefall.Core.Platform;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Ads;

/// <summary>
/// The one road of every "watch a video" offer: the offer names its placement, then asks for the video by its ad
/// placement name. Without a ready video the no-video tip opens and the placement stays. The video's result comes
/// back to the game's dispatcher, which pays the current placement once per video shown.
/// </summary>
public static class VideoAds
{
    public const string NoAdsTipWindow = "NoAdsTipWindow";

    private sealed class State
    {
        public VideoPlacement Current;
        public bool Shown;
    }

    private static State S => Services.Single(() => new State());

    /// <summary>The offer the next (or the running) video is for.</summary>
    public static VideoPlacement CurrentPlacement => S.Current;

    /// <summary>True from a video shown until its result arrives.</summary>
    public static bool AwaitingResult => S.Shown;

    public static void SetVideoPlacement(VideoPlacement placement) => S.Current = placement;

    /// <summary>Sets the placement and asks for the video of <paramref name="adPlacement"/>.</summary>
    public static void Offer(VideoPlacement placement, string adPlacement)
    {
        SetVideoPlacement(placement);
        ShowRewardedVideo(adPlacement);
    }

    public static void ShowRewardedVideo(string adPlacement)
    {
        var placement = S.Current;
        AdFunnelStatistics.LogAdButtonClicked(placement);
        if (NativeBridge.IsRewardedVideoReady(adPlacement))
        {
            S.Shown = true;
            NativeBridge.ShowRewardedVideo(adPlacement);
            AdFunnelStatistics.LogAdStart(placement);
            return;
        }
        OpenNoAdsTip();
    }

    /// <summary>The tip that no video is ready; it closes by itself on its buttons.</summary>
    public static void OpenNoAdsTip()
    {
        var panels = PanelHelper.GetInstance();
        var template = TemplateRegistry.Window(NoAdsTipWindow);
        if (panels == null || template == null)
        {
            Log.Dev("no video ready, and no tip window to say so");
            return;
        }
        panels.OpenWindow<Behaviour>(template, static _ => { });
    }

    /// <summary>
    /// Takes the result of a video: true when it may be paid. A result with no video shown since the last one (a
    /// stray or repeated report) pays nothing and is logged.
    /// </summary>
    public static bool TakeResult(bool completed)
    {
        if (!S.Shown)
        {
            Log.Dev($"video result {(completed ? "true" : "false")} with no video shown; nothing is paid");
            return false;
        }
        S.Shown = false;
        return true;
    }
}
