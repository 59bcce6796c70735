/*
 * Shows what the current streak of crowns brings and passes the player's choice back to the
 * caller. OnEnable picks the stage from the streak manager, while Setup sets the ribbon's look and
 * stores the two callbacks, so a caller needs Setup for its own difficulty and actions to take
 * effect. OnPlay and OnClose hide the window and then run the matching callback. Wire connects
 * buttons, back key and language changes once in the window's life.
 */
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Events.LevelModes;

/// <summary>What the crowns bring: the stage picture of the current streak, the level's look by difficulty, Play and Close.</summary>
public sealed partial class PushLevelDetailWindow : BaseWindow, IDevShowSample
{
    public GameObject? mUI;
    public GameObject? mBG;
    [SetByOwner]
    public List<Text> mTextTitle_List = new();
    [SetByOwner]
    public List<Text> mTextDesc_List = new();
    public GameObject? mButtonClose;
    public GameObject? mButtonPlay;
    public Text? mTextPlay;
    [SetByOwner]
    public List<GameObject> mStageList = new();
    [SetByOwner]
    public List<GameObject> mNormal_Obj_List = new();
    [SetByOwner]
    public List<GameObject> mHard_Obj_List = new();
    [SetByOwner]
    public List<GameObject> mVeryHard_Obj_List = new();

    private LevelDifficulty _difficulty;
    private Action? _play;
    private Action? _close;
    /// <summary>
    /// Start and OnEnable both call Wire; this flag keeps the second call, and later openings, from
    /// subscribing to LanguageChanged again.
    /// </summary>
    private bool _wired;

    public LevelDifficulty Difficulty => _difficulty;

    protected override void Start() => Wire();

    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        if (mButtonPlay.IsAlive()) UIClickListener.Get(mButtonPlay!, true, 0.9f).onClick = _ => OnPlay();
        if (mButtonClose.IsAlive()) UIClickListener.Get(mButtonClose!, true, 0.9f).onClick = _ => OnClose();
        // The back key takes the same path as the close button, so the close callback runs for it
        // too.
        mAc_ESC = _ => OnClose();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    /// <summary>
    /// The language manager's event would otherwise keep a reference to the destroyed window and
    /// call into it. Removing a handler that was never added does nothing.
    /// </summary>
    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    private void RefreshTexts()
    {
        foreach (var t in mTextTitle_List) LanguageTexts.Apply(t, "Rewards");
        foreach (var t in mTextDesc_List) LanguageTexts.Apply(t, "pushlvText2");
        LanguageTexts.Apply(mTextPlay, "Play");
    }

    protected override void OnEnable()
    {
        Wire();
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
        // Read at each opening, so the picture follows the streak as it stands then. With two
        // crowns only entry 2 is active; a count outside the list leaves the stages hidden.
        var crowns = PushLevelStreakManager.GetInstance().CrownLevel;
        for (int i = 0; i < mStageList.Count; i++) mStageList[i].SetActive(i == crowns);
    }

    public void Setup(LevelDifficulty difficulty, Action? play, Action? close)
    {
        _difficulty = difficulty;
        _play = play;
        _close = close;
        // A difficulty other than hard or veryHard is drawn as normal, so one look is chosen
        // whatever the value; Difficulty still returns the value passed in.
        var shown = difficulty is LevelDifficulty.hard or LevelDifficulty.veryHard ? difficulty : LevelDifficulty.normal;
        ShowAll(mNormal_Obj_List, shown == LevelDifficulty.normal);
        ShowAll(mHard_Obj_List, shown == LevelDifficulty.hard);
        ShowAll(mVeryHard_Obj_List, shown == LevelDifficulty.veryHard);
    }

    private static void ShowAll(List<GameObject> list, bool on)
    {
        foreach (var g in list) g.SetActive(on);
    }

    public void OnPlay()
    {
        AudioManager.GetInstance()?.PlaySound(PushLevelWidget.ClickSound);
        // The window is told to hide before the callback runs, so what the callback opens does not
        // come before this call. The callback may be null, and it stays stored until the next
        // Setup replaces it.
        PanelHelper.GetInstance()?.HideWindow<PushLevelDetailWindow>();
        _play?.Invoke();
    }

    public void OnClose()
    {
        AudioManager.GetInstance()?.PlaySound(PushLevelWidget.ClickSound);
        PanelHelper.GetInstance()?.HideWindow<PushLevelDetailWindow>();
        _close?.Invoke();
    }

    /// <summary>A hard level with two crowns won.</summary>
    public void ShowSample()
    {
        // Null callbacks make Play and Close do no more than sound and hide.
        Setup(LevelDifficulty.hard, null, null);
        // Replaces the stage that OnEnable took from the real streak.
        for (int i = 0; i < mStageList.Count; i++) mStageList[i].SetActive(i == 2);
    }
}
