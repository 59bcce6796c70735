/*
 * Sets up the stage last shown to the player and, if the race has moved on since, animates the
 * change. BuildStage writes the texts, lays out the stones, places the people and starts
 * StageAdvanceRoutine. That routine moves the manager's ShownProgress up to Progress, plays the
 * jumps and falls, and ends in OnStageAnimationDone, which claims a prize that is due. With
 * nothing new to show it goes straight to that last step.
 */
using System.Collections;
using System.Numerics;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

// One showing: the stone last shown with its people, then the advance to the stone the player has reached.
public sealed partial class LavaActivityWindow
{
    /// <summary>
    /// Read from the manager each time, so its value changes in the middle of StageAdvanceRoutine,
    /// once ShownProgress is written.
    /// </summary>
    private int Shown => Race.ShownProgress;

    /// <summary>
    /// The order matters: the first three steps must see the old ShownProgress, which the routine
    /// overwrites.
    /// </summary>
    public void BuildStage()
    {
        RefreshDescription();
        LayoutStones();
        PlaceUsers();
        StartRoutine(StageAdvanceRoutine(OnStageAnimationDone));
    }

    private void RefreshDescription()
    {
        var race = Race;
        // A failed run takes precedence. With nothing new to show, the text names the stages still
        // to go, for example 7 - 2 = 5; otherwise it announces the advance.
        if (race.IsFail == 1) LavaLook.Apply(mTextDesc, "LavaActivityFailDesc");
        else if (Shown >= race.Progress) LavaLook.Apply(mTextDesc, "LavaActivityDesc", (LavaActivityManager.StageCount - race.Progress).ToString());
        else LavaLook.Apply(mTextDesc, "LavaActivityWinDesc");
        SetProgressText(Shown);
        shownPlayerCount = race.PlayersAt(Shown);
        RefreshPlayerCountText();
    }

    private void SetProgressText(int stage)
    {
        if (mTextProgress.IsAlive()) mTextProgress!.Value = stage + "/" + LavaActivityManager.StageCount;
    }

    private void LayoutStones()
    {
        for (int i = 0; i < mStoneElement.Count; i++)
        {
            var stone = mStoneElement[i];
            stone.stageIndex = i;
            // Stones below the shown stage have already sunk. With stage 2 shown, stones 0 and 1
            // are off.
            stone.GameObject.SetActive(i >= Shown);
            stone.ResetLook();
        }
    }

    private LavaStoneElement? StoneAt(int stage) => stage >= 0 && stage < mStoneElement.Count ? mStoneElement[stage] : null;

    /// <summary>
    /// Fills the stone from the back, keeping point 0 for the player. With 13 points, three falling
    /// rivals take 12 to 10 and nine passing ones 9 to 1. When the player falls too, two rivals
    /// take 12 and 11 and the passing ones 10 to 2.
    /// </summary>
    private void PlaceUsers()
    {
        ClearUsers();
        var race = Race;
        var points = StoneAt(Shown)?.GetStandPoints() ?? new List<Vector2>();
        int n = points.Count, next = n - 1;
        int falling = race.IsFail == 1 ? MaxFallingWithPlayer : MaxFalling;
        foreach (var id in race.GetKnockOutIds(Shown).Take(falling))
        {
            if (next < 1) break;
            knockedUsers.Add(MakeUser(id, points[next--]));
        }
        // Id 0 is the player, who is placed separately below and must not appear twice.
        foreach (var id in race.GetPassIds(Shown).Where(i => i != 0).Take(MaxPassing))
        {
            if (next < 1) break;
            passUsers.Add(MakeUser(id, points[next--]));
        }
        selfUser = MakeUser(0, n > 0 ? points[0] : Vector2.Zero);
    }

    private LavaUserElement MakeUser(int id, Vector2 at)
    {
        var go = LavaUserElement.Create(mUserContent!.Transform);
        go.Name = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        go.Transform.LocalPosition = new Vector3(at, 0);
        go.SetActive(true);
        var user = go.GetComponent<LavaUserElement>()!;
        user.SetPlayer(Race.GetRivalByIndex(id));
        return user;
    }

    private void ClearUsers()
    {
        if (selfUser.IsAlive()) EngineObject.Destroy(selfUser!.GameObject);
        selfUser = null;
        foreach (var u in passUsers.Concat(knockedUsers))
            if (u.IsAlive()) EngineObject.Destroy(u.GameObject);
        passUsers.Clear();
        knockedUsers.Clear();
    }

    private IEnumerator StageAdvanceRoutine(Action done)
    {
        var race = Race;
        race.EndFailedRun();
        // Keeps the stage being left, because Shown gives the new one after ShownProgress is
        // written.
        int old = Shown;
        if (race.Progress == Shown)
        {
            if (mButtonContinue.IsAlive()) mButtonContinue!.SetActive(false);
            // The finishing step also runs without an advance, so a prize left unclaimed when an
            // earlier animation was cut off is still claimed here.
            done();
            yield break;
        }
        if (mButtonContinue.IsAlive())
        {
            mButtonContinue!.SetActive(true);
            // Active but at zero size. It grows at once after a passed stage; after a failed one
            // it waits for OnStageAnimationDone.
            mButtonContinue.Transform.LocalScale = Vector3.Zero;
            if (Shown < race.Progress && race.IsFail == 0) mButtonContinue.Transform.DoScale(1f, 0.3f).SetEase(Ease.OutBack, 1.56f);
        }
        // Written before the first wait, so a window closed during the animation does not play the
        // same advance again.
        race.ShownProgress = race.Progress;
        yield return Wait.Seconds(1f);

        var target = StoneAt(race.Progress);
        var stand = target?.GetStandPoints() ?? new List<Vector2>();
        var drop = target?.GetDropPoints() ?? new List<Vector2>();
        var here = StoneAt(old);
        if (race.IsFail == 0 && stand.Count > 0)
        {
            selfUser?.JumpTo(stand[0]);
            yield return Wait.Seconds(1f);
        }
        // Passing rivals were placed from back to front. Reversed, the one nearest the player
        // comes first and takes point 1, the next point 2, and so on.
        passUsers.Reverse();
        for (int q = 0; q < passUsers.Count; q++)
        {
            if (q + 1 < stand.Count) passUsers[q].JumpTo(stand[q + 1]);
            yield return Wait.Seconds(0.05f);
        }
        SetProgressText(Shown);
        yield return Wait.Seconds(1f);

        // The drop index is capped at the last place, so any surplus fallers share it.
        for (int l = 0; l < knockedUsers.Count; l++)
            if (drop.Count > 0) knockedUsers[l].FallTo(drop[Math.Min(l, drop.Count - 1)]);
        if (race.IsFail == 1 && drop.Count > 0) selfUser?.FallTo(drop[^1]);
        here?.Sink();
        // The counter runs down to the number who passed the stage being left. The tween takes 0.5
        // s and the wait below 1 s; the exact value is then set once more.
        float to = race.GetPassIds(old).Count;
        Tween.Float(shownPlayerCount, to, 0.5f, v =>
        {
            shownPlayerCount = v;
            RefreshPlayerCountText();
        }).SetEase(Ease.InCubic);
        yield return Wait.Seconds(1f);
        shownPlayerCount = to;
        RefreshPlayerCountText();
        done();
    }

    private void OnStageAnimationDone()
    {
        AnimationDone = true;
        // The button is inactive when there was no advance and is left alone then.
        if (mButtonContinue.IsAlive() && mButtonContinue!.ActiveSelf) mButtonContinue.Transform.DoScale(1f, 0.3f).SetEase(Ease.OutBack, 1.56f);
        var granted = Race.ClaimPrize();
        // The complete window opens only when this call granted something. Closing it closes the
        // race window as well.
        if (granted > 0)
            PanelHelper.GetInstance()?.OpenWindow<LavaCompleteWindow>(UIRefManager.GetInstance()?.Window<LavaCompleteWindow>(),
                w => w?.SetCloseCallback(CloseAfterComplete));
    }
}
