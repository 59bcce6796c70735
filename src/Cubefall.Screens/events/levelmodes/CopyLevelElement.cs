using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Events.LevelModes;

/// <summary>
/// One level of a copy-level list: locked, reachable or the current one, with its number; an element past the end
/// of the list shows the empty, locked look. Tapping a level starts nothing.
/// </summary>
public abstract class CopyLevelElement : Behaviour
{
    public GameObject? mBG;
    [SetByOwner]
    public Image? mBG_Image;
    public GameObject? mLockBG;
    public GameObject? mNormalBG;
    public GameObject? mCurrentBG;
    [SetByOwner]
    public List<Text> mNameList = new();
    [SetByOwner]
    public List<GameObject> mStar_BG_List = new();
    [SetByOwner]
    public List<GameObject> mStarList = new();

    public LevelInfo? Record { get; private set; }
    public bool IsLocked { get; private set; }
    public bool IsCurrent { get; private set; }

    public virtual void Setup(CopyLevelEvent copy, int index)
    {
        Record = copy.GetLevel(index);
        if (Record == null)
        {
            ShowEmpty();
            return;
        }
        ShowLevel(copy, Record);
        RefreshState(copy);
        RefreshStars();
    }

    protected virtual void ShowEmpty()
    {
        IsLocked = true;
        IsCurrent = false;
        Show(mBG, false);
        Show(mLockBG, true);
        Show(mNormalBG, false);
        Show(mCurrentBG, false);
        if (mBG_Image.IsAlive()) mBG_Image!.RaycastTarget = false;
        foreach (var t in mNameList) t.Value = "";
        ShowAll(mStarList, _ => false);
        ShowAll(mStar_BG_List, _ => false);
    }

    private void RefreshState(CopyLevelEvent copy)
    {
        foreach (var t in mNameList) t.Value = Record!.numberText;
        IsLocked = Record!.index > copy.CurrentIndex;
        IsCurrent = Record.index == copy.CurrentIndex;
        Show(mLockBG, IsLocked);
        Show(mNormalBG, !IsLocked && !IsCurrent);
        Show(mCurrentBG, !IsLocked && IsCurrent);
        if (mBG_Image.IsAlive()) mBG_Image!.RaycastTarget = !IsLocked;
        OnStateShown();
    }

    protected virtual void OnStateShown() { }

    /// <summary>Shows the level's own button (a list with boxes may show its box instead).</summary>
    protected virtual void ShowLevel(CopyLevelEvent copy, LevelInfo record) => Show(mBG, true);

    /// <summary>A locked level hides its stars; what a reachable one shows is the list's own way.</summary>
    protected virtual void RefreshStars()
    {
        if (!IsLocked) return;
        ShowAll(mStarList, _ => false);
        ShowAll(mStar_BG_List, _ => false);
    }

    protected static void Show(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }

    protected static void ShowAll(List<GameObject> list, Func<int, bool> on)
    {
        for (int i = 0; i < list.Count; i++) Show(list[i], on(i));
    }
}

/// <summary>A mother's-day level: number and lock; it does not show the stars won.</summary>
public sealed class MotherDayCopyLevelElement : CopyLevelElement;

/// <summary>
/// A father's-day or summer-day level: its stars, and on the milestone level a treasure box until the event has
/// ended; the box of a locked level shows the prize.
/// </summary>
public class BoxedCopyLevelElement : CopyLevelElement
{
    public GameObject? mTreasureBox;
    [SetByOwner]
    public Image? mTreasureBox_Image;

    protected override void Awake()
    {
        if (mBG.IsAlive()) UIClickListener.Get(mBG!, true, 0.9f).onClick = _ => OnLevelClicked();
        if (mTreasureBox.IsAlive()) UIClickListener.Get(mTreasureBox!, true, 0.9f).onClick = _ => OnBoxClicked();
    }

    protected override void ShowLevel(CopyLevelEvent copy, LevelInfo record)
    {
        bool box = record.hasTreasureBox && !copy.IsBoxOpened(record.index);
        Show(mBG, !box);
        Show(mTreasureBox, box);
    }

    public bool ShowsBox => mTreasureBox.IsAlive() && mTreasureBox!.ActiveSelf;

    protected override void ShowEmpty()
    {
        base.ShowEmpty();
        Show(mTreasureBox, false);
        if (mTreasureBox_Image.IsAlive()) mTreasureBox_Image!.RaycastTarget = false;
    }

    protected override void OnStateShown()
    {
        if (mTreasureBox_Image.IsAlive()) mTreasureBox_Image!.RaycastTarget = true;
    }

    protected override void RefreshStars()
    {
        base.RefreshStars();
        if (IsLocked || Record == null) return;
        ShowAll(mStarList, i => i < Record.stars);
        ShowAll(mStar_BG_List, _ => !IsCurrent);
    }

    public void OnLevelClicked() => Core.Audio.AudioManager.GetInstance()?.PlaySound(CopyEventWindow.ClickSound);

    public void OnBoxClicked()
    {
        Core.Audio.AudioManager.GetInstance()?.PlaySound(CopyEventWindow.ClickSound);
        if (IsLocked && Record != null) GetComponentInParent<BoxedCopyEventWindow>()?.ShowPrizeDetail(Record.index);
    }
}

public sealed class FatherDayCopyLevelElement : BoxedCopyLevelElement;

public sealed class SummerDayCopyLevelElement : BoxedCopyLevelElement;
