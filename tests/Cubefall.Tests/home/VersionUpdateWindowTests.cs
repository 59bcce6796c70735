/*
 * Starts the game from its first scene and checks the update notice that can hold up the start.
 * Boot writes the remote configuration, loads the first scene and waits for the notice. The main
 * and gameplay scenes are registered as recorders that add their index to _entered, so an empty
 * list means the start is still held and an entry means it went on.
 */
using Cubefall.App;
using Cubefall.Art;
using Cubefall.Core.Scenes;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Home;

namespace Cubefall.Tests.Home;

/// <summary>The start screen's update notice, announced by the remote configuration in the data folder.</summary>
public class VersionUpdateWindowTests : IDisposable
{
    /// <summary>
    /// The app version is 120, below the 130 that Boot announces, so the notice has something to
    /// offer.
    /// </summary>
    private readonly TestWorld _w = new(appVersion: 120);
    private readonly HeadlessHost _host;
    private readonly List<int> _entered = new();

    public VersionUpdateWindowTests()
    {
        _host = new HeadlessHost(_w.Clock);
        _w.UseHost(_host);
        GameArt.RegisterAll();
        InitScene.Register();
        LoadingScene.Register();
        // Neither scene is really built here; loading one only records its index.
        foreach (var i in new[] { SceneIndex.level_Main, SceneIndex.level_GamePlay })
            SceneManager.Register((int)i, i.ToString(), _ => _entered.Add((int)i));
    }

    public void Dispose() => _w.Dispose();

    private (LoadScene Controller, VersionUpdateWindow Window) Boot(int status)
    {
        // The file must be written before the scene loads, since the start reads it. The
        // version_update value is itself JSON kept as a string, hence the double escaping. Status
        // 2 forces the update and status 1 only offers it.
        File.WriteAllText(_w.File("remote_config.json"),
            "{\"version_update\": \"{\\\"version_code\\\":130,\\\"status\\\":" + status + ",\\\"hammerNum\\\":3}\"}");
        SceneManager.LoadScene((int)SceneIndex.level_Init);
        var controller = LoadScene.Instance!;
        Assert.True(_host.RunUntil(() => controller.mVersionUpdateWindow is { ActiveSelf: true }, 1f), "the notice did not show");
        _host.RunFrames(30);
        return (controller, controller.mVersionUpdateWindow!.GetComponent<VersionUpdateWindow>()!);
    }

    [Fact]
    public void A_forced_update_has_no_close_button_ignores_the_back_key_and_holds_the_start()
    {
        var (_, window) = Boot(status: 2);
        Assert.False(window.mButtonClose!.ActiveSelf);
        // Calls the window's back key handler directly. The 120 frames give a wrongly released
        // start time to show itself.
        window.mAc_ESC!(null);
        _host.RunFrames(120);
        Assert.True(window.GameObject.ActiveSelf);
        Assert.Empty(_entered);

        // Update asks for the store page and leaves the player on the notice.
        window.OnRenew();
        Assert.Contains(_w.Set.PlatformLog.Lines, l => l == "native on_Rate");
        Assert.True(window.GameObject.ActiveSelf);
        var prize = VersionPrize.GetPrizeInfo(Cubefall.Player.VersionUpdateManager.GetInstance().GetAnnouncedUpdate());
        Assert.Equal("qm_shopItem_Hammer", prize.mIconName);
        // The three hammers of the configuration must reach the window as the same text and
        // picture that VersionPrize works out.
        Assert.Equal(prize.mCountText, window.mTextPrizeNum!.Value);
        Assert.Equal(VersionPrize.Picture("qm_shopItem_Hammer"), window.mPrizeIcon!.Sprite);
    }

    [Fact]
    public void An_offered_update_closes_by_button_or_back_key_and_the_start_goes_on()
    {
        var (_, window) = Boot(status: 1);
        Assert.True(window.mButtonClose!.ActiveSelf);
        // Closes through the back key handler, which must both hide the notice and let the start
        // continue.
        window.mAc_ESC!(null);
        Assert.True(_host.RunUntil(() => _entered.Count > 0, 6f), "the start did not go on");
        Assert.False(window.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_an_update_the_start_builds_no_notice_and_shows_no_consent()
    {
        // No configuration is written, so no update is announced. The window is checked at step 19
        // of the start, and the consent only after a scene has been entered.
        SceneManager.LoadScene((int)SceneIndex.level_Init);
        var controller = LoadScene.Instance!;
        Assert.True(_host.RunUntil(() => controller.Step == 19, 1f));
        Assert.Null(controller.mVersionUpdateWindow);
        Assert.True(_host.RunUntil(() => _entered.Count > 0, 6f));
        Assert.Null(controller.mPrivacyUI);
        Assert.DoesNotContain(_w.Set.PlatformLog.Lines, l => l.StartsWith("native SetPolicyResult", StringComparison.Ordinal));
    }
}
