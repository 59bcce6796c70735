using System.Numerics;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>
/// The prize box above the first finisher's rocket: the stage's box with the first-place badge, and for the player
/// the claim label (or "Received" once claimed). It slides in from above when the rocket reaches the finish.
/// </summary>
public sealed class SpaceMissionPrizeElement : RacePrizeBox<SpaceMissionMember>
{
    public const float SlideFrom = 500f, OthersY = 50f;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBG_Ain;
    public GameObject? mBG_Others;
    public GameObject? mRanking_1;
    public GameObject? mButtonBox;
    public GameObject? mBox_Moon;
    public GameObject? mBox_Mars;
    public GameObject? mBox_Saturn;
    public Text? mTextClaim;
    public Transform? mBox_Pos_Up;
    public Transform? mBox_Pos_Down;
#pragma warning restore CS0649

    public SpaceMissionElement? Row;

    protected override void Awake()
    {
        if (mTextClaim.IsAlive()) UIClickListener.Get(mTextClaim!.GameObject, true, 0.9f).onClick = _ => OnClaimClicked();
        if (mButtonBox.IsAlive()) UIClickListener.Get(mButtonBox!, true, 0.9f).onClick = OnBoxClicked;
    }

    protected override int LastPrizePlace => 0;

    public override void Refresh()
    {
        var own = Member.isSelf;
        var y = own ? 0f : OthersY;
        RaceUi.SlideIn(mGroup, new Vector3(0, y, 0), new Vector3(0, SlideFrom, 0), Animate);
        RaceUi.Show(mRanking_1, Member.place == 0);
        RaceUi.Show(mButtonBox, Member.place == 0);
        RaceUi.Show(mBG_Ain, own);
        RaceUi.Show(mBG_Others, !own);
        var at = own ? mBox_Pos_Up : mBox_Pos_Down;
        if (mButtonBox.IsAlive() && at.IsAlive()) mButtonBox!.Transform.LocalPosition = at!.LocalPosition;
        // The claim is always the player's own: only the player's box carries it.
        if (mTextClaim.IsAlive() && mTextClaim!.Transform.Parent is { } claim) RaceUi.Show(claim.GameObject, own);
        RefreshClaimText();
        var stage = SpaceMissionManager.GetInstance().Level;
        RaceUi.Show(mBox_Moon, stage == 0);
        RaceUi.Show(mBox_Mars, stage == 1);
        RaceUi.Show(mBox_Saturn, stage == 2);
    }

    public void RefreshClaimText()
    {
        var key = SpaceMissionManager.GetInstance().HasReceivePrize == 1 ? "Received" : "Claim";
        if (!LanguageTexts.Apply(mTextClaim, key) && mTextClaim.IsAlive()) mTextClaim!.Value = key;
    }

    private void OnClaimClicked()
    {
        RaceUi.Click();
        if (SpaceMissionManager.GetInstance().HasReceivePrize != 1) Row?.mRoot?.ClaimOwnPrize(RefreshClaimText);
        else Core.Windows.SimpleInfoTipWindow.Show(LanguageTexts.Get("RewardHasCollected", "Reward already collected"));
    }

    // The box shows what it holds, the bubble above it.
    private void OnBoxClicked(GameObject box)
    {
        RaceUi.Click();
        if (Row?.mRoot is not { } window || !window.IsAlive()) return;
        window.ShowPrizeDetail(Row.mPrize_Detail_Index, window.LocalPointOf(box.Transform), upper: true);
    }
}
