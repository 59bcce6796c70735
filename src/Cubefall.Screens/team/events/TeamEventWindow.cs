using System.Collections;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Races;
using Cubefall.Events.Rewards;
using Cubefall.Widgets;

namespace Cubefall.Teams.Windows;

/// <summary>
/// What the team battle and the team treasure windows share: the top bar with title, countdown, close and detail
/// buttons, the claim area rising at the bottom in place of close and detail, the opener's close action, the clock
/// check and the 30-second request throttle across showings, and the reward window after a claim.
/// </summary>
public abstract class TeamEventWindow : TimedEventWindow
{
#pragma warning disable CS0649 // bound from the template by name
    public RectTransform? mTop;
    public RectTransform? mBottom;
    public GameObject? mButtonClaim;
    public Text? mTextClaim;
    public Transform? mBottomGroup;
#pragma warning restore CS0649

    private Vector3 _claimHome;

    public bool ClaimShown { get; private set; }

    protected void RememberClaimHome()
    {
        if (mBottomGroup != null) _claimHome = mBottomGroup.LocalPosition;
    }

    /// <summary>The close action of this opening (the map's next pop-up); with one the detail button hides.</summary>
    public void SetOnClose(Action? action) => SetCloseCallback(action);

    public override void SetCloseCallback(Action? action)
    {
        base.SetCloseCallback(action);
        if (action != null) RaceUi.Show(mButtonDetail, false);
    }

    /// <summary>Lets the next showing ask the backend at once (after a team join).</summary>
    public void ResetRequestThrottle() => Clock.ResetQuery();

    /// <summary>The list height the claim area's and pinned rows' delays wait for.</summary>
    protected abstract float ListHeight();

    /// <summary>Puts the lists' bottoms and the pinned rows where the claim area and the pins want them.</summary>
    protected abstract void PlaceLists();

    /// <summary>A showing begins: the clock is checked again; true when the backend is to be asked now.</summary>
    protected bool BeginShowing(Func<int> seconds) => BeginShowing(() => (long)seconds());

    protected override void OnClockChecked() => RefreshBottomGroup();

    protected override bool ClicksOnClose => false;

    protected override void OnTap(GameObject? button, Action tap) => TeamUi.OnTap(button, tap);

    public abstract void RefreshBottomGroup();

    /// <summary>
    /// Claimable: the claim area rises (once) in place of the close and detail buttons. Otherwise close shows, and
    /// detail when <paramref name="detail"/> and no close action is set.
    /// </summary>
    protected void ShowBottomGroup(bool claimable, bool detail)
    {
        if (claimable)
        {
            RaceUi.Show(mButtonClose, false);
            RaceUi.Show(mButtonDetail, false);
            if (!ClaimShown) TeamEventUi.RaiseClaimArea(mBottomGroup, _claimHome, TeamEventUi.AfterRowsDelay(ListHeight()));
        }
        else
        {
            RaceUi.Show(mBottomGroup, false);
            RaceUi.Show(mButtonClose, true);
            RaceUi.Show(mButtonDetail, detail && !HasCloseAction);
        }
        ClaimShown = claimable;
        PlaceLists();
    }

    /// <summary>The sample's ended look: "Finished", the clock at rest and the claim area up.</summary>
    protected void ShowSampleClaim()
    {
        if (mTextCountDown != null) mTextCountDown.Value = "Finished";
        Core.Texts.LanguageTexts.Apply(mTextCountDown, "Finished");
        RaceUi.SetClockRunning(mClock_Anim, false);
        ClaimShown = false;
        ShowBottomGroup(true, false);
    }

    /// <summary>What the hidden window leaves: the claim area down, close and detail as laid out.</summary>
    protected void HideShared()
    {
        StopAllRoutines();
        RaceUi.Show(mLoading, false);
        RaceUi.Show(mBottomGroup, false);
        RaceUi.Show(mButtonDetail, false);
        ClaimShown = false;
    }

    /// <summary>The event's announcement from the detail button: play opens the current level, closing shows this window again.</summary>
    protected void OpenDetail<TJoin>(Template? join, Template? self) where TJoin : class, ITeamEventJoinWindow
    {
        HideSelf();
        PanelHelper.GetInstance()?.OpenWindow<TJoin>(join, w => w?.SetCallbacks(
            () => ScreenWindows.MainScreen?.HomeTab?.OpenCurrentLevelEntry(),
            () => PanelHelper.GetInstance()?.OpenWindow(self, _ => { }),
            null));
    }

    /// <summary>Takes the prizes with <paramref name="claim"/> and shows them; the close action runs when the reward window closes.</summary>
    protected void ClaimAndClose(Func<TeamEventPrize> claim)
    {
        var gold = Player.PlayerDataManager.GetInstance().GetData().GetGold();
        HideSelf();
        var close = TakeClose();
        ShowClaimedPrizes(claim(), gold, close);
    }

    public static void ShowClaimedPrizes(TeamEventPrize prize, int goldBefore, Action? close)
    {
        var items = prize.RewardItems();
        if (items.Count == 0)
        {
            close?.Invoke();
            return;
        }
        RewardWindows.Show(items, goldBefore, close);
    }

    /// <summary>The top bar of <paramref name="height"/>: the title ribbon, close and detail at its top, the countdown under them.</summary>
    protected static UiNode TopBar(string title, float height, params UiNode[] more)
    {
        var top = height / 2;
        return Ui.Panel("mTop", 720, height).Anchor(UiAnchor.Top).Children(
        [
            RewardsUi.Ribbon("mTextTitle", title, top - 75),
            GameUi.Image("mButtonClose", ArtNames.Close).Size(84, 84).At(296, top - 65),
            GameUi.Image("mButtonDetail", ArtNames.Info).Size(64, 64).At(-296, top - 65),
            GameUi.Image("TimePlate", ArtNames.PanelInner, sliced: true).Size(260, 56).At(0, top - 165).Children(
                GameUi.Image("mClock_Anim", ArtNames.Timer).Size(44, 44).At(-100, 0).RaycastTarget(false).With<SkeletonAnimation>(),
                RewardsUi.Number("mTextCountDown", "", 32).Size(190, 50).At(22, 0)),
            .. more,
        ]);
    }

    /// <summary>The bottom bar, the claim area over it and the waiting mark.</summary>
    protected static UiNode[] Bottom(float loadingY) =>
    [
        Ui.Panel("mBottom", 720, 90).Anchor(UiAnchor.Bottom),
        Ui.Panel("mBottomGroup", 720, 140).Anchor(UiAnchor.Bottom).At(0, 80).Active(false).Children(
            TeamLook.Button("mButtonClaim", "mTextClaim", ArtNames.ButtonGreen, "Claim", 300, 100)),
        LoadingMask.Spinner("mLoading", 240, 130).At(0, loadingY).Active(false),
    ];

    /// <summary>A list under the top bar down to the pinned row's band, its content pivoted at its top.</summary>
    protected static UiNode List(string name, string content, float top, float bottom, params UiNode[] children) =>
        Ui.Scroll(name, new Vector2(0, 0), true, children).Stretch().Do(go =>
        {
            var rt = (RectTransform)go.Transform;
            rt.OffsetMax = new(-20, -top);
            rt.OffsetMin = new(20, bottom);
        }).AfterChildren(go =>
        {
            if (go.Transform.Find("Content") is RectTransform c)
            {
                c.GameObject.Name = content;
                c.Pivot = new Vector2(0.5f, 1f);
            }
        });
}
