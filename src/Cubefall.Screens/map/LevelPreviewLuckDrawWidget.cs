using System.Globalization;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Events.Rewards;
using Cubefall.Widgets;

namespace Cubefall.Map;

/// <summary>
/// The luck draw on the level preview while it runs: the wins toward the next ticket, the tickets held and the
/// biggest prize; a tap opens the wheel, whose close brings the widget and the booster slots up to date.
/// </summary>
public sealed class LevelPreviewLuckDrawWidget : Behaviour
{
    public const string BiggestJackpot = LuckDrawNoticeWindow.BiggestJackpot;

#pragma warning disable CS0649 // bound from the template by name
    [SetByOwner]
    public LevelPreviewWindow? mRoot;
    public GameObject? mButtonLuckDraw;
    public Text? mTextGold;
    public Image? mImageProgress;
    public Text? mTextProgress;
    public Text? mTextTicketNum;
#pragma warning restore CS0649

    protected override void Awake() => WindowKit.OnClick(mButtonLuckDraw, OnClicked);

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => WindowKit.Show(mButtonLuckDraw, false);

    public void Refresh()
    {
        var draw = LuckDrawManager.GetInstance();
        WindowKit.Show(mButtonLuckDraw, draw.IsOpen);
        WindowKit.SetNumber(mTextGold, BiggestJackpot);
        WindowKit.Key(mTextGold, "BigWinner");
        if (!draw.IsOpen) return;
        var target = LuckDrawManager.GetCurrentStageTarget();
        WindowKit.SetNumber(mTextProgress, draw.Progress.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture));
        if (mImageProgress.IsAlive()) mImageProgress!.FillAmount = target > 0 ? Math.Clamp(draw.Progress / (float)target, 0f, 1f) : 0f;
        WindowKit.SetNumber(mTextTicketNum, draw.TicketNum.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClicked()
    {
        WindowKit.Sound(WindowKit.ClickSound);
        LuckDrawWindow.Open(OnLuckDrawClosed);
    }

    /// <summary>The wheel may have paid boosters: the slots count again.</summary>
    public void OnLuckDrawClosed()
    {
        if (!this.IsAlive()) return;
        Refresh();
        if (mRoot.IsAlive()) mRoot!.RefreshBoosterSlots();
    }
}
