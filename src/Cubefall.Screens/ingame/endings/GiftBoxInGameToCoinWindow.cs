using Cubefall.Ads;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.InGame.Endings;

/// <summary>
/// The level-end offer that turns the in-level gift box the player left unopened into 10 coins for a rewarded
/// video. Each showing ends in exactly one finish action: after the close, or after the reward.
/// </summary>
public sealed partial class GiftBoxInGameToCoinWindow : EndingWindow, IWindowFinish
{
    public const int RewardCoins = 10;

#pragma warning disable CS0649
    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public Text? mText_1;
    public Text? mTextGet;
    public GameObject? mButtonClose;
    public GameObject? mButtonGet;
#pragma warning restore CS0649

    private Action? _onFinished;

    public static GiftBoxInGameToCoinWindow? GetInstance() => Live<GiftBoxInGameToCoinWindow>();

    public void SetOnFinished(Action? action) => _onFinished = action;

    protected override void SetUp()
    {
        WindowKit.OnClick(mButtonClose, OnClose);
        WindowKit.OnClick(mButtonGet, OnGet);
        mAc_ESC = _ => OnClose();
    }

    public override void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, "FreeGifts");
        LanguageTexts.Apply(mText_1, "WatchVideoToGetOtherRewards");
        LanguageTexts.Apply(mTextGet, "Claim");
    }

    protected override void OnShown()
    {
        if (!mUI.IsAlive()) return;
        var p = mUI!.Transform.LocalPosition;
        mUI.Transform.LocalPosition = new System.Numerics.Vector3(0, p.Y, 0);
        GameTools.PlayWindowOpenAnimation(mUI.Transform, mBG);
    }

    public void OnClose()
    {
        WindowKit.Sound(WindowKit.ClickSound);
        if (!TakeAction()) return;
        var players = PlayerDataManager.GetInstance();
        // The success interstitial is shown here when paced; the victory window then shows none.
        if (!players.blShowAdGameOver)
        {
            players.blShowGifDlgInGame = true;
            NativeBridge.ShowInterstitialOnSuccess();
        }
        GameTools.CloseWindowPanel(mUI, mBG, Finish);
    }

    public void OnGet()
    {
        WindowKit.Sound(WindowKit.ClickSound);
        if (HasActed) return;
        VideoAds.Offer(VideoPlacement.giftBoxInGame_Coin, "gameover");
    }

    /// <summary>The video was watched and the coins were added: the reward is shown, then the level's end goes on. Ignored once the window acted.</summary>
    public void OnVideoRewarded()
    {
        if (!GameObject.ActiveInHierarchy || !TakeAction()) return;
        var players = PlayerDataManager.GetInstance();
        if (!players.blShowAdGameOver) players.blShowGifDlgInGame = true;
        var gold = players.GetData().GetGold();
        WindowKit.Hide<GiftBoxInGameToCoinWindow>();
        RewardWindows.Show(RewardLists.Goods(RewardCoins, 0, 0, 0, 0, 0, 0, 0), gold - RewardCoins, Finish);
    }

    private void Finish()
    {
        WindowKit.Hide<GiftBoxInGameToCoinWindow>();
        var done = _onFinished;
        _onFinished = null;
        done?.Invoke();
    }
}
