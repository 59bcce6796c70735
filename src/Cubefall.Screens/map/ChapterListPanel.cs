using System.Numerics;
using Cubefall.Analytics;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Map;

/// <summary>
/// The chapter list as a panel of the main screen: one row per chapter of twenty levels, the row of the current
/// level's chapter open. Drags on its rows and buttons go to the main screen, which swipes the tabs or scrolls the
/// list; taps are ignored while the main screen is being dragged.
/// </summary>
public sealed partial class ChapterListPanel : MainGroup_SubUI, IChapterHost
{
    public const string TitleKey = "Chapter";
    public const float FirstRowY = -170f;
    /// <summary>Where the open chapter's row stands below the top of the list after a scrolled layout.</summary>
    public const float OpenRowOffset = 265f;

    private static readonly LiveInstance<ChapterListPanel> Live = new();

    public RectTransform? mTop;
    public Text? mTextTitle;
    public ScrollRect? mScrollRect;
    [SetByOwner]
    public RectTransform? mContent;
    /// <summary>The first row, already in the content; the others are made from <see cref="mElementTemplate"/>.</summary>
    [SetByOwner]
    public ChapterElement? mChapterElement;
    public Template? mElementTemplate;
    public Template? mLevelPointGroup;
    public List<ChapterInfo> mChapterInfoList = new();
    [SetByOwner]
    public List<ChapterElement> mElementList = new();

    private Action? _onLanguage;

    public static ChapterListPanel? GetInstance() => Live.Value;

    Template? IChapterHost.LevelGroupTemplate => mLevelPointGroup;

    protected override void Awake()
    {
        Live.Set(this);
        mAc_Open = OnOpen;
        mAc_Close = OnClose;
        BuildChapters();
        CreateRows();
    }

    protected override void Start()
    {
        RefreshTitle();
        _onLanguage = RefreshTitle;
        LanguageManager.GetInstance().LanguageChanged += _onLanguage;
        ApplySafeArea();
        Layout(true);
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
        if (_onLanguage != null) LanguageManager.GetInstance().LanguageChanged -= _onLanguage;
    }

    public void BuildChapters() => ChapterRows.BuildChapters(mChapterInfoList);

    public void CreateRows() =>
        ChapterRows.CreateRows(mElementList, mChapterElement, mElementTemplate, mContent, mChapterInfoList.Count, row =>
        {
            row.mRoot = this;
            row.Wire();
        });

    public void Layout(bool scroll) =>
        ChapterRows.Layout(mElementList, mChapterInfoList, mContent, mScrollRect, FirstRowY, OpenRowOffset, scroll);

    public void ToggleChapter(ChapterInfo chapter)
    {
        ChapterInfo.Toggle(mChapterInfoList, chapter);
        Layout(false);
    }

    public void RefreshTitle()
    {
        if (this.IsAlive()) LanguageTexts.Apply(mTextTitle, TitleKey);
    }

    /// <summary>The title bar down by the top inset; the list's top edge down by it and its bottom edge up by the bottom inset.</summary>
    public void ApplySafeArea()
    {
        if (SafeAreaManager.GetInstance() is not { } safe) return;
        var top = safe.GetTopOffset();
        var bottom = safe.GetBottomOffset();
        if (mTop != null) mTop.AnchoredPosition -= new Vector2(0, top);
        if (mScrollRect?.Transform is RectTransform list)
        {
            list.OffsetMax -= new Vector2(0, top);
            list.OffsetMin += new Vector2(0, bottom);
        }
    }

    public void OnOpen()
    {
        Layout(false);
        AnalyticsSdk.TrackEvent("ui_show", new Dictionary<string, object> { ["ui_type"] = "main_chapter_window" });
    }

    public void OnClose() => StopAllRoutines();

    public bool IgnoresTaps()
    {
        if (ScreenWindows.MainScreen is { } main)
        {
            if (main.GetDragState() == MainGroupDragState.none) return false;
            Log.Dev("chapter list: a tap while the main screen is dragged is ignored");
            return true;
        }
        // Alone, the list scrolls by itself: the tap that ends a scroll is no tap either.
        return mScrollRect.IsAlive() && mScrollRect!.IsDragging;
    }

    public void RelayDrags(GameObject area)
    {
        var drag = DragListener.Get(area);
        drag.beginDrag = (_, e) => { if (ScreenWindows.MainScreen is { } main) main.OnBeginDrag(e); else ForwardBeginDrag(e); };
        drag.onDrag = (_, e) => { if (ScreenWindows.MainScreen is { } main) main.OnDrag(e); else ForwardDrag(e); };
        drag.endDrag = (_, e) => { if (ScreenWindows.MainScreen is { } main) main.OnEndDrag(e); else ForwardEndDrag(e); };
    }

    public override void ForwardBeginDrag(PointerEventData e)
    {
        if (!mScrollRect.IsAlive()) return;
        mScrollRect!.OnInitializePotentialDrag(e);
        mScrollRect.OnBeginDrag(e);
    }

    public override void ForwardDrag(PointerEventData e) => mScrollRect?.OnDrag(e);

    public override void ForwardEndDrag(PointerEventData e) => mScrollRect?.OnEndDrag(e);
}
