/*
 * Runs the life of the level map in its scene. Awake registers the instance in Live and EventMap
 * and builds the blocks; Start wires the clicks, lays the blocks out, scrolls to the current level
 * and only then listens to the scroll view. After that, control comes from events: a scroll leads
 * to OnScrollChanged, a language change rewrites the coming-soon text, and a player-data refresh
 * scrolls back to the current level, places the marker and refreshes the level points.
 */
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Map;

/// <summary>
/// The long vertical map of the main-line levels. Eleven block views, one per shape, move to whichever copy of
/// their shape is on screen, so however long the map is only their level points exist.
/// </summary>
public sealed partial class LongMap : Behaviour
{
    public const int ID_Offset = MapBlockTable.ID_Offset;

    private static readonly LiveInstance<LongMap> Live = new();

    [SetByOwner]
    public ScrollRect? mScrollRect;
    public RectTransform? mContent;
    [SetByOwner]
    public List<MapEntity> mMapEntity_List = new();
    public GameObject? mAinIcon;
    public GameObject? mButtonHomingUp;
    public GameObject? mButtonHomingDown;
    public GameObject? mCommingSoon;
    public RectTransform? mTop;
    public RectTransform? mBottom;

    private readonly List<MapBlockState> _blocks = new();
    private float _scale = 1f;
    private Camera? _uiCamera;
    private Action? _onRefresh;

    public static LongMap? GetInstance() => Live.Value;

    public IReadOnlyList<MapBlockState> Blocks => _blocks;
    public float MapScale => _scale;
    public float ContentHeight => mContent?.SizeDelta.Y ?? 0;

    protected override void Awake()
    {
        // Registered before the blocks are built, so code that BuildBlocks runs can already find
        // this map through GetInstance.
        Live.Set(this);
        EventMap.Set(this);
        BuildBlocks();
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
        EventMap.Clear(this);
    }

    protected override void Start()
    {
        _uiCamera = PanelHelper.GetInstance()?.mUICamera;
        // The tap target is the marker's child named "Image"; without that child the marker takes
        // no click.
        if (mAinIcon.IsAlive() && mAinIcon!.Transform.Find("Image")?.GameObject is { } image)
            UIClickListener.Get(image, true, 0.9f).onClick = _ => OnMarkerClick();
        foreach (var b in new[] { mButtonHomingUp, mButtonHomingDown })
            if (b.IsAlive()) UIClickListener.Get(b!, true, 0.9f).onClick = _ => OnHomingButton();

        LevelPlayability.GetInstance().Prime(ProgressManager.GetInstance().GetLevels());
        LayoutBlocks();
        TrimTop();
        ScrollToCurrentLevel(animated: false);
        PlaceMarker();
        PlaceDecorations();
        if (mCommingSoon.IsAlive()) mCommingSoon!.Transform.LocalScale = new System.Numerics.Vector3(_scale, _scale, 1);

        mScrollRect?.OnValueChanged.AddListener(OnScrollValue);
        // The listener was added after the first scroll, so the handler runs once by hand to match
        // the starting position.
        OnScrollChanged();
        ApplySafeArea();
        RefreshComingSoonText();
        LanguageManager.GetInstance().LanguageChanged += RefreshComingSoonText;
        _onRefresh = OnPlayerDataRefresh;
        PlayerDataManager.GetInstance().mAc_Refresh += _onRefresh;
    }

    private void OnScrollValue(System.Numerics.Vector2 _) => OnScrollChanged();

    /// <summary>Moves the top bar down by the top inset and the bottom bar up by the bottom inset.</summary>
    public void ApplySafeArea()
    {
        // The offsets are added to the current positions, so a second call would shift both bars
        // again; Start calls this once.
        var safe = SafeAreaManager.GetInstance();
        if (safe == null) return;
        if (mTop != null) mTop.AnchoredPosition -= new System.Numerics.Vector2(0, safe.GetTopOffset());
        if (mBottom != null) mBottom.AnchoredPosition += new System.Numerics.Vector2(0, safe.GetBottomOffset());
    }

    public void RefreshComingSoonText()
    {
        if (!mCommingSoon.IsAlive()) return;
        LanguageTexts.Apply(mCommingSoon!.Transform.Find("Text")?.GameObject.GetComponent<Text>(), LevelPoint.ComingSoonKey);
    }

    public void OnPlayerDataRefresh()
    {
        // A refresh that reaches a destroyed map ends here, before any scene object is touched.
        if (!this.IsAlive()) return;
        ScrollToCurrentLevel(animated: false);
        PlaceMarker();
        OnScrollChanged();
        RefreshLevelPoints();
    }

    /// <summary>The UI camera of the scene's window manager, for screen points.</summary>
    public Camera? UiCamera => _uiCamera;
}
