using Cubefall.Core.Audio;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Map;

/// <summary>
/// A level button of an open chapter: the level's number on a disc (grey and locked until the player reaches it)
/// and one star image per star count. A reached level opens its preview; a locked one says so in a tip.
/// </summary>
public abstract class ChapterButton : Behaviour
{
    public GameObject? mNormalBG;
    public GameObject? mLockBG;
    public Text? mTextNormal;
    public Text? mTextLock;
    /// <summary>The star images for 0, 1, 2 and 3 stars.</summary>
    [SetByOwner]
    public List<GameObject> mStarList = new();

    private IChapterHost? _host;

    /// <summary>The bound level; null beyond the last level.</summary>
    public LevelInfo? Record { get; private set; }

    /// <summary>Its place in the chapter, 0 to 19.</summary>
    public int Offset { get; private set; }

    /// <summary>Sets the text look of the level numbers.</summary>
    protected virtual void ApplyFont(Text text) { }

    /// <summary>Joins the button to its host and wires both looks once.</summary>
    public void Attach(IChapterHost host, int offset)
    {
        Offset = offset;
        if (_host != null) return;
        _host = host;
        if (mNormalBG.IsAlive())
        {
            UIClickListener.Get(mNormalBG!, true, 0.9f).onClick = _ => OnNormalTap();
            host.RelayDrags(mNormalBG!);
        }
        if (mLockBG.IsAlive())
        {
            UIClickListener.Get(mLockBG!, true, 0.9f).onClick = _ => OnLockTap();
            host.RelayDrags(mLockBG!);
        }
    }

    public void SetLevel(int index)
    {
        Record = ProgressManager.GetInstance().GetLevel(index);
        Refresh();
    }

    public void Refresh()
    {
        if (Record is not { } record)
        {
            SetActive(mNormalBG, false);
            SetActive(mLockBG, false);
            foreach (var star in mStarList) SetActive(star, false);
            return;
        }
        var locked = ProgressManager.GetInstance().CurrentLevel < record.index;
        SetActive(mNormalBG, !locked);
        SetActive(mLockBG, locked);
        foreach (var text in new[] { mTextNormal, mTextLock })
        {
            if (!text.IsAlive()) continue;
            text!.Value = record.numberText;
            ApplyFont(text);
        }
        for (int i = 0; i < mStarList.Count; i++) SetActive(mStarList[i], i == record.stars);
    }

    private void OnNormalTap()
    {
        if (_host == null || _host.IgnoresTaps()) return;
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        if (Record is { } record) LevelPreviewWindow.Open(record);
    }

    private void OnLockTap()
    {
        if (_host == null || _host.IgnoresTaps()) return;
        SimpleInfoTipWindow.ShowLocked();
    }

    private static void SetActive(GameObject? go, bool on) => ChapterRow.SetActive(go, on);
}
