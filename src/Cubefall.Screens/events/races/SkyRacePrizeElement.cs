using System.Numerics;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>The prize row of a finisher: its place ribbon, its place's prize box and, for the player, the claim label.</summary>
public sealed class SkyRacePrizeElement : RacePrizeBox<SkyRaceMember>
{
    /// <summary>How far right of the player's own row the others' prize rows sit.</summary>
    public const float OthersShift = 105f;
    public const float SlideFrom = 500f;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBG_Ain;
    public GameObject? mBG_Others;
    public GameObject? mRanking_1;
    public GameObject? mRanking_2;
    public GameObject? mRanking_3;
    public GameObject? mBox_1;
    public GameObject? mBox_2;
    public GameObject? mBox_3;
    public Text? mTextClaim;
    public Transform? mBox_Pos_Left;
    public Transform? mBox_Pos_Right;
#pragma warning restore CS0649

    [SetByOwner]
    public SkyRaceWindow? mRoot;

    protected override void Awake()
    {
        foreach (var box in Boxes())
            if (box.IsAlive()) UIClickListener.Get(box!, true, 0.9f).onClick = OnBoxClicked;
        if (mTextClaim.IsAlive()) UIClickListener.Get(mTextClaim!.GameObject, true, 0.9f).onClick = _ => OnClaimClicked();
    }

    private GameObject?[] Boxes() => [mBox_1, mBox_2, mBox_3];

    protected override int LastPrizePlace => 2;

    public override void Refresh()
    {
        var own = Member.isSelf;
        var x = own ? 0f : OthersShift;
        RaceUi.SlideIn(mGroup, new Vector3(x, 0, 0), new Vector3(SlideFrom, 0, 0), Animate);
        GameObject?[] ribbons = [mRanking_1, mRanking_2, mRanking_3];
        var boxes = Boxes();
        for (var i = 0; i < 3; i++)
        {
            RaceUi.Show(ribbons[i], i == Member.place);
            RaceUi.Show(boxes[i], i == Member.place);
        }
        RaceUi.Show(mBG_Others, !own);
        RaceUi.Show(mBG_Ain, own);
        var at = own ? mBox_Pos_Right : mBox_Pos_Left;
        if (at.IsAlive())
            foreach (var box in boxes)
                if (box.IsAlive()) box!.Transform.LocalPosition = at!.LocalPosition;
        // Only the player's own row offers the claim (it is always for the player's own place).
        if (mTextClaim.IsAlive() && mTextClaim!.Transform.Parent is { } claim) RaceUi.Show(claim.GameObject, own);
        RefreshClaimText();
    }

    public void RefreshClaimText()
    {
        var key = SkyRaceManager.GetInstance().HasReceivePrize == 1 ? "Received" : "Claim";
        if (!LanguageTexts.Apply(mTextClaim, key) && mTextClaim.IsAlive()) mTextClaim!.Value = key;
    }

    private void OnBoxClicked(GameObject box)
    {
        RaceUi.Click();
        var at = mRoot.IsAlive() ? mRoot!.LocalPointOf(box.Transform) : Vector2.Zero;
        mRoot?.ShowBoxPrizeDetail(Member.place, at.X, at.Y);
    }

    // The label claims the player's own place, whichever row holds it.
    private void OnClaimClicked()
    {
        RaceUi.Click();
        if (SkyRaceManager.GetInstance().HasReceivePrize != 1) mRoot?.ClaimOwnPrize(RefreshClaimText);
        else Core.Windows.SimpleInfoTipWindow.Show(LanguageTexts.Get("RewardHasCollected", "Reward already collected"));
    }
}
