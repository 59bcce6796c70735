using Cubefall.Core;
using Cubefall.Core.Texts;
using System.Globalization;
using Cubefall.Engine;
using Cubefall.Events;

namespace Cubefall.Map;

/// <summary>The multiplier's detail panel: what the multiplier does, and the running collect events it applies to.</summary>
public sealed class LevelPreviewDoubleDetail : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public RectTransform? mBG;
    public Text? mTextDesc;
    public GameObject? mGoldTicket;
    public GameObject? mCubeParty_Target;
    public GameObject? mCup;
    public GameObject? mTeamTreasure;
    public GameObject? mTeamBattle;
#pragma warning restore CS0649
    [SetByOwner]
    public List<Text> mTextNumList = new();
    public List<GameObject> mTargetList = new();

    public void Show(string text, int multiplier)
    {
        if (mTextDesc.IsAlive()) mTextDesc!.Value = text;
        var times = CountText.Of(multiplier);
        foreach (var t in mTextNumList)
            if (t.IsAlive()) t.Value = times;
        RefreshEventIcons(CollectEventFlags.Read());
    }

    /// <summary>One icon per running event; the panel grows a row when all five run.</summary>
    public void RefreshEventIcons(CollectEventFlags flags)
    {
        Show(mGoldTicket, flags.passTickets);
        Show(mCubeParty_Target, flags.cubePartyTarget);
        Show(mCup, flags.cupRace);
        Show(mTeamTreasure, flags.teamTreasure);
        Show(mTeamBattle, flags.teamBattle);
        // The marker of the cube party's current target kind, while a stage is left.
        var kind = flags.cubePartyTarget ? (int)CubePartyManager.GetInstance().GetCurrentStage().collectKind : -1;
        for (int i = 0; i < mTargetList.Count; i++) Show(mTargetList[i], i == kind);
        if (mBG != null) mBG.SizeDelta = PreviewRewardMultiplier.DetailPanelSize(flags);
    }

    private static void Show(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }
}
