using System.Numerics;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Map;

/// <summary>
/// The chapter list as a full-screen window: it fades in while its title bar drops in from above, its close bar
/// rises from below and the list follows the title, and leaves the same way when closed.
/// </summary>
public sealed partial class ChapterWindow : BaseWindow, IChapterHost
{
    public const string TitleKey = "Episode";
    public const float SlideSeconds = 0.3f;
    public const float SlideDistance = 500f;
    /// <summary>Where the open chapter's row stands below the top of the list after a scrolled layout.</summary>
    public const float OpenRowOffset = 95f;

    private static readonly LiveInstance<ChapterWindow> Live = new();

    [SetByOwner]
    public CanvasGroup? mCanvasGroup;
    public RectTransform? mTop;
    public RectTransform? mTopGroup;
    public RectTransform? mBottom;
    public RectTransform? mBottomGroup;
    public GameObject? mButtonClose;
    public Text? mTextTitle;
    public ScrollRect? mScrollRect;
    [SetByOwner]
    public RectTransform? mContent;
    /// <summary>The first row, already in the content; the others are made from <see cref="mElementTemplate"/>.</summary>
    [SetByOwner]
    public ChapterWindowElement? mChapterElement;
    public Template? mElementTemplate;
    public Template? mLevelPointGroup;
    public List<ChapterInfo> mChapterInfoList = new();
    [SetByOwner]
    public List<ChapterWindowElement> mElementList = new();

    private Vector3 _topRest, _bottomRest, _scrollRest;
    private Action? _onLanguage;

    public static ChapterWindow? GetInstance() => Live.Value;

    Template? IChapterHost.LevelGroupTemplate => mLevelPointGroup;

    private Transform? ScrollTransform => mScrollRect.IsAlive() ? mScrollRect!.Transform : null;

    protected override void Awake()
    {
        Live.Set(this);
        BuildChapters();
        CreateRows();
        if (mTopGroup != null) _topRest = mTopGroup.LocalPosition;
        if (mBottomGroup != null) _bottomRest = mBottomGroup.LocalPosition;
        ApplySafeArea();
        if (ScrollTransform is { } list) _scrollRest = list.LocalPosition;
    }

    protected override void Start()
    {
        if (mButtonClose.IsAlive()) UIClickListener.Get(mButtonClose!, true, 0.9f).onClick = _ => OnClose();
        mAc_ESC = _ => OnClose();
        _onLanguage = OnLanguageChanged;
        RefreshTitle();
        LanguageManager.GetInstance().LanguageChanged += _onLanguage;
    }

    protected override void OnEnable()
    {
        Slide(mCanvasGroup, 0, 1, Ease.Linear);
        Slide(mTopGroup, _topRest + Up, _topRest, Ease.OutBack);
        Slide(mBottomGroup, _bottomRest - Up, _bottomRest, Ease.OutBack);
        Slide(ScrollTransform, _scrollRest + Up, _scrollRest, Ease.OutBack);
        Layout(true);
    }

    protected override void OnDisable() => StopAllRoutines();

    protected override void OnDestroy()
    {
        Live.Clear(this);
        if (_onLanguage != null) LanguageManager.GetInstance().LanguageChanged -= _onLanguage;
    }

    private static Vector3 Up => new(0, SlideDistance, 0);

    public void BuildChapters() => ChapterRows.BuildChapters(mChapterInfoList);

    public void CreateRows() =>
        ChapterRows.CreateRows(mElementList, mChapterElement, mElementTemplate, mContent, mChapterInfoList.Count, row =>
        {
            row.mRoot = this;
            row.Wire();
        });

    public void Layout(bool scroll) =>
        ChapterRows.Layout(mElementList, mChapterInfoList, mContent, mScrollRect, 0, OpenRowOffset, scroll);

    public void ToggleChapter(ChapterInfo chapter)
    {
        ChapterInfo.Toggle(mChapterInfoList, chapter);
        Layout(false);
    }

    /// <summary>The window takes every tap; a drag on its rows reaches its list, which cancels the tap.</summary>
    public bool IgnoresTaps() => false;

    public void RelayDrags(GameObject area) { }

    public void RefreshTitle()
    {
        if (this.IsAlive()) LanguageTexts.Apply(mTextTitle, TitleKey);
    }

    private void OnLanguageChanged()
    {
        if (!this.IsAlive()) return;
        RefreshTitle();
        Layout(false);
    }

    /// <summary>The title bar down by the top inset, the close bar up by the bottom inset, and the list between them.</summary>
    public void ApplySafeArea()
    {
        if (SafeAreaManager.GetInstance() is not { } safe) return;
        var top = safe.GetTopOffset();
        var bottom = safe.GetBottomOffset();
        if (mTop != null) mTop.AnchoredPosition -= new Vector2(0, top);
        if (mBottom != null) mBottom.AnchoredPosition += new Vector2(0, bottom);
        if (ScrollTransform is RectTransform list)
        {
            list.OffsetMax -= new Vector2(0, top);
            list.OffsetMin += new Vector2(0, bottom);
        }
    }

    /// <summary>Fades out while the bars and the list slide off, then hides the window.</summary>
    public void OnClose()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        Slide(mCanvasGroup, mCanvasGroup?.Alpha ?? 1, 0, Ease.Linear, () =>
        {
            if (this.IsAlive()) GameObject.SetActive(false);
        });
        Slide(mTopGroup, null, _topRest + Up, Ease.InBack);
        Slide(mBottomGroup, null, _bottomRest - Up, Ease.InBack);
        Slide(ScrollTransform, null, _scrollRest + Up, Ease.InBack);
    }

    private static void Slide(Transform? t, Vector3? from, Vector3 to, Ease ease)
    {
        if (t == null) return;
        t.DoKill();
        if (from is { } start) t.LocalPosition = start;
        t.DoLocalMove(to, SlideSeconds).SetEase(ease);
    }

    private static void Slide(CanvasGroup? group, float from, float to, Ease ease, Action? done = null)
    {
        if (!group.IsAlive()) return;
        Tween.Kill(group);
        group!.Alpha = from;
        var tween = Tween.To(() => group.Alpha, a => group.Alpha = a, to, SlideSeconds).SetEase(ease).SetTarget(group);
        if (done != null) tween.OnComplete(done);
    }
}
