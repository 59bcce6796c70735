using Cubefall.Core.Audio;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Map;

/// <summary>
/// A row of a chapter list: the chapter's title on a ribbon (or a padlock look while locked) that opens and closes
/// it, and, once opened, its group of twenty level buttons, which stays when the row closes.
/// </summary>
public abstract class ChapterRow : Behaviour
{
    public const string GroupChildName = "_group";
    public static readonly System.Numerics.Vector3 GroupPosition = new(0, -290, 0);

    public GameObject? mBG_Normal;
    public GameObject? mLock;
    public GameObject? mButtonSwitch;
    public Text? mTextName;
    public GameObject? mLvGroupContent;
    public ChapterInfo? mChapter;

    private readonly List<ChapterButton> _buttons = new();

    private bool _wired;

    /// <summary>The level group, made the first time the chapter opens; it stays.</summary>
    public GameObject? LevelGroup { get; private set; }

    /// <summary>The level group's buttons, in order.</summary>
    public IReadOnlyList<ChapterButton> Buttons => _buttons;

    /// <summary>The panel or window that holds the row.</summary>
    protected abstract IChapterHost? Host { get; }

    /// <summary>Puts the chapter's title into <see cref="mTextName"/>.</summary>
    protected abstract void ApplyTitle(ChapterInfo chapter);

    /// <summary>Wires the row's tap area once its host is set.</summary>
    public void Wire()
    {
        if (_wired || !mButtonSwitch.IsAlive()) return;
        _wired = true;
        UIClickListener.Get(mButtonSwitch!, true, 0.9f).onClick = _ => OnSwitchTap();
        Host?.RelayDrags(mButtonSwitch!);
    }

    public void SetChapter(ChapterInfo chapter)
    {
        mChapter = chapter;
        RefreshTitle();
    }

    public void RefreshTitle()
    {
        if (mChapter is not { } chapter) return;
        ApplyTitle(chapter);
        if (chapter.open && LevelGroup == null) CreateLevelGroup();
        SetActive(mBG_Normal, !chapter.open && chapter.unlocked);
        SetActive(mLock, !chapter.open && !chapter.unlocked);
        SetActive(mLvGroupContent, chapter.open);
        if (!chapter.open) return;
        foreach (var button in _buttons) button.SetLevel(chapter.firstLevel + button.Offset);
    }

    /// <summary>Makes the level group under <see cref="mLvGroupContent"/> and takes its buttons "0" to "19".</summary>
    public void CreateLevelGroup()
    {
        _buttons.Clear();
        var host = Host;
        if (host?.LevelGroupTemplate is not { } template || !mLvGroupContent.IsAlive()) return;
        var go = template.Instantiate(mLvGroupContent!.Transform);
        go.Transform.LocalPosition = GroupPosition;
        go.SetActive(true);
        LevelGroup = go;
        var group = go.Transform.Find(GroupChildName);
        if (group == null)
        {
            Log.Error($"chapter list: the level group of chapter {mChapter?.index + 1} has no '{GroupChildName}'");
            return;
        }
        for (int i = 0; i < ChapterInfo.LevelsPerChapter; i++)
        {
            var button = group.Find(i.ToString())?.GameObject.GetComponent<ChapterButton>();
            if (button == null)
            {
                Log.Error($"chapter list: the level group of chapter {mChapter?.index + 1} has no level button {i}");
                continue;
            }
            button.Attach(host, i);
            _buttons.Add(button);
        }
    }

    private void OnSwitchTap()
    {
        var host = Host;
        if (host == null || host.IgnoresTaps()) return;
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        if (mChapter is { unlocked: true } chapter) host.ToggleChapter(chapter);
    }

    internal static void SetActive(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }
}
