using System.Collections;
using System.Globalization;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// The key hunt's window: the time left, the keys out of ten on the chest's bar and what the hunt asks; with ten keys
/// the Claim button opens the chest and its prizes show with the gold counting up.
/// </summary>
public sealed partial class KeyActivityWindow : LevelModeWindow, IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTitle;
    public Text? mTextCountDown;
    public Text? mTextProgress;
    public Image? mProgressFG;
    public Text? mTextDesc;
    public GameObject? mButtonClose;
    public GameObject? mButtonClaim;
    public Text? mTextClaim;
#pragma warning restore CS0649

    private Action? _closeCallback;
    private int? _sampleKeys;

    private static KeyActivityManager Keys => KeyActivityManager.GetInstance();

    /// <summary>Opens the window; <paramref name="close"/> runs once after it closed or after the chest's prizes.</summary>
    public static void Open(Action? close) =>
        PanelHelper.GetInstance()?.OpenWindow<KeyActivityWindow>(UIRefManager.GetInstance()?.Window<KeyActivityWindow>(), w => w?.SetCloseCallback(close));

    public void SetCloseCallback(Action? close) => _closeCallback = close;

    protected override void BindButtons()
    {
        Bind(mButtonClose, OnCloseClicked);
        Bind(mButtonClaim, OnClaimClicked);
        mAc_ESC = _ => { if (WindowKit.IsShown(mButtonClose)) OnCloseClicked(); };
    }

    protected override void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, "TreasureHunt");
        LanguageTexts.Apply(mTextDesc, "TreasureHuntDesc");
        LanguageTexts.Apply(mTextClaim, "Claim");
        var font = LanguageManager.GetInstance().GetFont();
        foreach (var t in new[] { mTextCountDown, mTextProgress })
            if (font != null && t.IsAlive()) t!.Font = font;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshProgress();
        StartRoutine(Countdown());
    }

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator Countdown()
    {
        while (true)
        {
            WindowKit.SetTimeLeft(mTextCountDown, Keys.GetSecondsLeft(), s => GameTools.FormatCountdown(s));
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>Below ten keys the bar and the close button; from ten the Claim button alone.</summary>
    public void RefreshProgress()
    {
        var p = _sampleKeys ?? Keys.Progress;
        var full = p >= KeyActivityManager.Goal;
        WindowKit.Show(mButtonClaim, full);
        WindowKit.Show(mButtonClose, !full);
        WindowKit.Show(mTextDesc, !full);
        WindowKit.Show(mTextProgress.IsAlive() ? mTextProgress!.Transform.Parent?.GameObject : null, !full);
        if (full) return;
        WindowKit.SetText(mTextProgress, p.ToString(CultureInfo.InvariantCulture) + "/" + KeyActivityManager.Goal.ToString(CultureInfo.InvariantCulture));
        if (mProgressFG.IsAlive()) mProgressFG!.FillAmount = Math.Clamp((float)p / KeyActivityManager.Goal, 0f, 1f);
    }

    public void OnCloseClicked()
    {
        Click();
        CloseAnimated(() => PanelHelper.GetInstance()?.HideWindow<KeyActivityWindow>(), Once(ref _closeCallback));
    }

    /// <summary>Opens the chest: the window goes, the chest is paid, and its items show.</summary>
    public void OnClaimClicked()
    {
        Click();
        PanelHelper.GetInstance()?.HideWindow<KeyActivityWindow>();
        var close = Once(ref _closeCallback);
        if (_sampleKeys != null)
        {
            close();
            return;
        }
        if (Keys.ClaimPrize() is not { } chest)
        {
            close();
            return;
        }
        EventRewardStep.Show(RewardItems(chest), close);
    }

    /// <summary>The chest's items as the reward window shows them; kinds without a picture are left out.</summary>
    public static List<RewardItem> RewardItems(IEnumerable<ItemAmount> chest)
    {
        var items = new List<RewardItem>();
        foreach (var item in chest)
            if (SpriteOf(item.kind) is { } sprite)
                items.Add(new RewardItem(0, item.kind, item.amount, sprite, item.amount.ToString(CultureInfo.InvariantCulture)));
        return items;
    }

    private static string? SpriteOf(RewardKind kind) => kind switch
    {
        RewardKind.gold => SpriteNames.qm_coin2,
        RewardKind.prop_hammer => SpriteNames.qm_shopItem_Hammer,
        RewardKind.prop_RandomPosRocket => SpriteNames.qm_shopItem_Rocket,
        RewardKind.prop_RandomPosBomb => SpriteNames.qm_shopItem_Bomb,
        RewardKind.prop_RandomPosBall => SpriteNames.qm_shopItem_ColorBall,
        RewardKind.prop_rocket_cross => SpriteNames.qm_shopItem_CrossRocket,
        RewardKind.prop_ferrisWheel => SpriteNames.qm_shopItem_FerrisWheel,
        _ => null,
    };

    /// <summary>A look at the window with 4 keys, then with a full chest, turn by turn every 3 seconds.</summary>
    public void ShowSample() => ShowSample(_sampleKeys == 4 ? KeyActivityManager.Goal : 4);

    public float SampleRepeatSeconds => 3f;

    public void ShowSample(int keys)
    {
        _sampleKeys = keys;
        RefreshProgress();
    }
}
