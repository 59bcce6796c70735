using Cubefall.Board;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Level;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Map;

/// <summary>The node of one main-line level on the map: number, lock, stars, the current and difficulty looks and the treasure box.</summary>
public sealed class LevelPoint : Behaviour
{
    public const string ComingSoonKey = "ComingSoon";

    public GameObject? mBG;
    [SetByOwner]
    public Image? mBG_Image;
    public GameObject? mTreasureBox;
    [SetByOwner]
    public Image? mTreasureBox_Image;
    public GameObject? mLockBG;
    public GameObject? mNormalBG;
    public GameObject? mCurrentBG;
    public GameObject? mHard_Normal;
    public GameObject? mHard_Current;
    public GameObject? mVeryHard_Normal;
    public GameObject? mVeryHard_Current;
    public Text? mTextName;
    [SetByOwner]
    public List<GameObject> mStarList = new();
    [SetByOwner]
    public List<GameObject> mStar_BG_List = new();

    private GameObject?[] _looks = Array.Empty<GameObject?>();
    private bool _wired;

    /// <summary>The bound level record; null until bound, and for slots without a level.</summary>
    public LevelInfo? Record { get; private set; }

    /// <summary>The slot of the last binding.</summary>
    public int Slot { get; private set; } = -1;

    /// <summary>Shown locked because its level file is missing or refused.</summary>
    public bool IsComingSoon { get; private set; }

    protected override void Awake() => Wire();

    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        mBG_Image ??= mBG?.GetComponent<Image>();
        mTreasureBox_Image ??= mTreasureBox?.GetComponent<Image>();
        _looks = new[] { mNormalBG, mCurrentBG, mHard_Normal, mHard_Current, mVeryHard_Normal, mVeryHard_Current };
        if (mBG.IsAlive()) UIClickListener.Get(mBG!, true, 0.9f).onClick = _ => OnTap();
        if (mTreasureBox.IsAlive()) UIClickListener.Get(mTreasureBox!, true, 0.9f).onClick = _ => OnTreasureBoxTap();
    }

    /// <summary>The level the lock compares with: where the marker stands while a walk is pending, else the current level.</summary>
    public static int GetShownLevel()
    {
        var status = GamePlay.mGameStatus;
        return status.mapFromLevel != status.mapToLevel ? status.mapFromLevel : ProgressManager.GetInstance().CurrentLevel;
    }

    public void Bind(int slot)
    {
        Wire();
        Slot = slot;
        IsComingSoon = false;
        if (slot < MapBlockTable.ID_Offset)
        {
            Record = null;
            SetActive(mBG, false);
            SetActive(mTreasureBox, false);
            SetActive(mLockBG, false);
            HideStars();
            if (mTextName.IsAlive()) mTextName!.Value = "";
            return;
        }
        Record = ProgressManager.GetInstance().GetLevel(slot - MapBlockTable.ID_Offset);
        if (Record == null)
        {
            ShowEmpty();
            return;
        }
        var box = Record.hasTreasureBox && PlayerDataManager.GetInstance().GetData().GoldLevelMark < Record.index;
        SetActive(mTreasureBox, box);
        SetActive(mBG, !box);
        RefreshLook();
        RefreshStars();
    }

    /// <summary>No level here: the lock alone, nothing to tap, no number, no stars.</summary>
    public void ShowEmpty()
    {
        SetActive(mBG, false);
        SetActive(mTreasureBox, false);
        foreach (var look in _looks) SetActive(look, false);
        SetActive(mLockBG, true);
        SetTappable(false);
        if (mTextName.IsAlive()) mTextName!.Value = "";
        HideStars();
    }

    private void RefreshLook()
    {
        var record = Record!;
        if (mTextName.IsAlive()) mTextName!.Value = record.numberText;
        var reached = GetShownLevel();
        var locked = record.index > reached;
        if (!locked && !LevelPlayability.GetInstance().IsPlayable(record))
        {
            // A level whose file is missing or refused never opens onto an empty board.
            locked = true;
            IsComingSoon = true;
            if (mTextName.IsAlive()) LanguageTexts.Apply(mTextName, ComingSoonKey);
        }
        SetActive(mLockBG, locked);
        SetTappable(!locked);
        var current = record.index == ProgressManager.GetInstance().CurrentLevel;
        var show = locked ? -1 : LookIndex(record.difficulty, current);
        for (int i = 0; i < _looks.Length; i++) SetActive(_looks[i], i == show);
    }

    private static int LookIndex(LevelDifficulty difficulty, bool current) => difficulty switch
    {
        LevelDifficulty.hard => current ? 3 : 2,
        LevelDifficulty.veryHard => current ? 5 : 4,
        _ => current ? 1 : 0,
    };

    private void RefreshStars()
    {
        var record = Record!;
        if (record.index > GetShownLevel() || IsComingSoon)
        {
            HideStars();
            return;
        }
        for (int i = 0; i < mStarList.Count; i++) SetActive(mStarList[i], i < record.stars);
        var current = record.index == ProgressManager.GetInstance().CurrentLevel;
        foreach (var bg in mStar_BG_List) SetActive(bg, !current);
    }

    private void HideStars()
    {
        foreach (var s in mStarList) SetActive(s, false);
        foreach (var s in mStar_BG_List) SetActive(s, false);
    }

    private void SetTappable(bool on)
    {
        if (mBG_Image.IsAlive()) mBG_Image!.RaycastTarget = on;
        if (mTreasureBox_Image.IsAlive()) mTreasureBox_Image!.RaycastTarget = on;
    }

    private static void SetActive(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }

    public void OnTap()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        OpenPreview(Record);
    }

    /// <summary>A treasure box opens the gold level standing there while the activity runs, else its own level.</summary>
    public void OnTreasureBoxTap()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        if (Record != null && GoldLevelEntry.At(Record.index) is { } gold && GoldLevelEntry.Open(gold)) return;
        OpenPreview(Record);
    }

    /// <summary>Opens the preview of a level when its file can be read; a missing or refused file locks the point instead.</summary>
    private void OpenPreview(LevelInfo? record)
    {
        if (record == null) return;
        if (LevelPlayability.GetInstance().Check(record) == null)
        {
            Bind(Slot);
            return;
        }
        LevelPreviewWindow.Open(record);
    }
}
