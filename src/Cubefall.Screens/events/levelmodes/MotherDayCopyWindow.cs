using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>The mother's-day hard levels: sixteen copy levels with their locks and current level, and five prize boxes.</summary>
public sealed partial class MotherDayCopyWindow : CopyEventWindow, IDevShowSample
{
    public Transform? mTop;
    public Transform? mBottom;
    public GameObject? mButtonContinue;
    public Text? mTextContinue;
    [SetByOwner]
    public List<MotherDayCopyPrizeElement> mPrizeDetail_List = new();

    private Action? _close;

    public override CopyLevelEvent Event => MotherDayCopyManager.GetInstance();
    protected override string TitleKey => "HardLevelsChallenge";
    protected override string FirstEnterKey => "qm_first_enter_mother_day_copy";

    protected override void Awake()
    {
        base.Awake();
        if (mButtonContinue.IsAlive()) UIClickListener.Get(mButtonContinue!, true, 0.9f).onClick = _ => OnCloseClicked();
    }

    public void SetCloseCallback(Action? close) => _close = close;

    protected override void RefreshTexts()
    {
        base.RefreshTexts();
        LanguageTexts.Apply(mTextContinue, "Continue");
    }

    public override void RefreshLevels()
    {
        base.RefreshLevels();
        foreach (var p in mPrizeDetail_List) p.SetClaimedCount(Event.GetPrizeCount);
    }

    protected override bool OpenPrizeWindow(Action closed) =>
        OpenPrize<MotherDayCopyGetPrizeWindow>(UIRefManager.GetInstance()?.Window<MotherDayCopyGetPrizeWindow>(), closed);

    public void ShowDetailBlock() => ShowBlock();

    protected override void HideDetails()
    {
        foreach (var p in mPrizeDetail_List) p.HideDetail();
    }

    protected override void FinishClose()
    {
        GameObject.SetActive(false);
        var close = _close;
        _close = null;
        close?.Invoke();
    }

    /// <summary>The event in its second week: three levels passed, the first prize taken.</summary>
    public void ShowSample()
    {
        if (Event.GetLevels().Count == 0) Event.Load();
        // Inside the event's period (--clock) and past its gate, the event runs with its time left.
        Event.TryOpen();
        foreach (var (i, s) in new[] { (0, 3), (1, 2), (2, 3) }) Event.GetLevel(i)!.stars = s;
        Event.RefreshProgress();
        RefreshLevels();
    }
}
