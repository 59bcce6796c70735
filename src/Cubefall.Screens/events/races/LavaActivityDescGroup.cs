/*
 * Shows the race window's hint bubbles and keeps track of which kind is up. ShowHint clears the
 * layer, picks a bubble by kind and, for the per-stone kinds, by stage index, then Pop places it
 * and scales it in. The per-stone lists run parallel to the stones and must be filled by the owner
 * beforehand. Disabling the group hides everything, so a new showing starts without a bubble.
 */
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>
/// Passing none to ShowHint matches no case there, so it just clears the layer.
/// </summary>
public enum LavaHintKind { none = 0, total_member = 1, member_left = 2, next_stage = 3, grand_prize = 4 }

/// <summary>The hint bubbles of the race window, drawn above its guide overlay; one shows at a time.</summary>
public sealed class LavaActivityDescGroup : Behaviour
{
    [SetByOwner]
    public LavaActivityWindow? mRoot;
    public GameObject? mDesc_GrandPrize;
    public Text? mText_GrandPrize;
    public GameObject? mDesc_TotalMemberNum;
    public Text? mText_TotalMemberNum;
    [SetByOwner]
    public List<GameObject> mMemberLeft = new();
    [SetByOwner]
    public List<Text> mText_MemberLeft = new();
    [SetByOwner]
    public List<GameObject> mNextStep = new();
    [SetByOwner]
    public List<Text> mText_NextStep = new();

    /// <summary>The bubble on show, none when all are hidden.</summary>
    public LavaHintKind Shown { get; private set; }

    /// <summary>
    /// Takes the position in the bubble's parent space. An index outside the list fails the case
    /// guard and lands in the default branch, which leaves the bubbles hidden and Shown at none.
    /// </summary>
    public void ShowHint(LavaHintKind kind, int index, Vector2 at)
    {
        HideAll();
        var race = LavaActivityManager.GetInstance();
        switch (kind)
        {
            case LavaHintKind.total_member:
                Pop(mDesc_TotalMemberNum, at, last: true);
                LavaLook.Apply(mText_TotalMemberNum, "LavaActivityBeginHint");
                break;
            case LavaHintKind.member_left when index >= 0 && index < mMemberLeft.Count:
                Pop(mMemberLeft[index], at, last: false);
                var left = race.PlayersAt(race.Progress).ToString(System.Globalization.CultureInfo.InvariantCulture);
                // The count belongs to the stage the player has reached, not to the index, so the
                // same text can go into the whole list.
                foreach (var t in mText_MemberLeft) LavaLook.Apply(t, "LavaActivityPlayerLeftHint", left);
                break;
            case LavaHintKind.next_stage when index >= 0 && index < mNextStep.Count:
                Pop(mNextStep[index], at, last: true);
                foreach (var t in mText_NextStep) LavaLook.Apply(t, "LavaActivityStageHint");
                break;
            case LavaHintKind.grand_prize:
                // The null position keeps the place given by the template; the caller's position
                // is ignored for this kind.
                Pop(mDesc_GrandPrize, null, last: true);
                LavaLook.Apply(mText_GrandPrize, "LavaActivityAwardHint");
                break;
            default:
                return;
        }
        Shown = kind;
    }

    private static void Pop(GameObject? bubble, Vector2? at, bool last)
    {
        if (!bubble.IsAlive()) return;
        bubble!.SetActive(true);
        if (at is { } p) bubble.Transform.LocalPosition = new Vector3(p, 0);
        // As the last sibling the bubble draws above whatever else hangs in this layer, such as a
        // stone the guide has lifted into it.
        if (last) bubble.Transform.SetAsLastSibling();
        LavaLook.ScaleIn(bubble, 0.3f);
    }

    public void HideAll()
    {
        Shown = LavaHintKind.none;
        foreach (var b in mMemberLeft.Concat(mNextStep).Append(mDesc_GrandPrize).Append(mDesc_TotalMemberNum))
        {
            if (!b.IsAlive()) continue;
            LavaLook.Reset(b);
            b!.SetActive(false);
        }
    }

    protected override void OnDisable() => HideAll();
}
