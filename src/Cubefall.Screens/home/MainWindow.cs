using System.Numerics;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Home;

/// <summary>
/// The older single home window: top and bottom rows, the star prize, the daily-task and key progress, the pass entry
/// and the event buttons. Nothing opens it in a normal run (the main screen took its place); the calls other parts
/// still make on it go through its instance and do nothing while there is none.
/// </summary>
public sealed partial class MainWindow : BaseWindow
{
    private static readonly LiveInstance<MainWindow> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public RectTransform? mTop;
    public RectTransform? mBottom;
    public GameObject? mBannerBlack;
    public TopBarWidget? mTopBarWidget;
    public GameObject? mButtonConfig;
    public GameObject? mButtonAssist;
    public GameObject? mBlock;
    public GameObject? mLoading;
#pragma warning restore CS0649

    private Camera? _uiCamera;
    private Vector3 _bottomOrigin;
    private bool _started;

    public static MainWindow? GetInstance() => Live.Value;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    protected override void Start() => FirstStart();

    private void FirstStart()
    {
        if (_started) return;
        _started = true;
        _uiCamera = GameObject.GetComponent<Canvas>()?.WorldCamera;
        BindButtons();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        ApplyLayout();
        PlayerDataManager.GetInstance().mAc_Refresh += RefreshAll;
        PlayerDataManager.GetInstance().mAc_Banner += OnBannerHidden;
    }

    protected override void OnEnable()
    {
        FirstStart();
        VideoReadyCache.Refresh("spin");
        RefreshAll();
        StartEntryRoutines();
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        HomeUi.SetActive(mLoading, false);
    }

    /// <summary>Opens the current level's entry by the home tab's rule; the window is only a second host of it.</summary>
    public void ShowCurrentLevelEntry() => MainGroup_Home.ShowCurrentLevelEntry();

    /// <summary>The entry to the current level, for the anniversary windows' close actions; nothing without a window.</summary>
    public static void OpenCurrentLevelEntry()
    {
        if (GetInstance() is { } window) window.ShowCurrentLevelEntry();
    }

    /// <summary>The banner's black strip, shown and hidden with the banner; nothing without a window.</summary>
    public static void ShowBannerStrip(bool on)
    {
        if (GetInstance() is { } window) HomeUi.SetActive(window.mBannerBlack, on);
    }

    /// <summary>
    /// Moves the rows inside the safe area and, while banners are allowed, lifts the bottom row over the banner. The
    /// banner height in canvas units is the one figure the in-level windows read to make room.
    /// </summary>
    public void ApplyLayout()
    {
        var height = (Transform as RectTransform)?.Rect.Height ?? ScreenFit.ReferenceHeight;
        var window = ReferenceScreen.Current.WindowHeight;
        var pixels = NativeBridge.GetBannerHeightPixels();
        if (window > 0 && pixels > 0) NativeBridge.BannerHeightOffset = height / window * pixels;
        _bottomOrigin = mBottom?.LocalPosition ?? Vector3.Zero;
        var safe = SafeAreaManager.GetInstance();
        var top = safe?.GetTopOffset() ?? 0f;
        var bottom = safe?.GetBottomOffset() ?? 0f;
        if (mTop != null) mTop.LocalPosition -= new Vector3(0, top, 0);
        if (mBottom != null) mBottom.LocalPosition += new Vector3(0, bottom, 0);
        var banner = NativeBridge.BannerAllowed;
        if (banner && mBottom != null) mBottom.LocalPosition += new Vector3(0, bottom + NativeBridge.BannerHeightOffset, 0);
        HomeUi.SetActive(mBannerBlack, banner);
    }

    /// <summary>Remove ads was delivered: the bottom row goes back over the safe area alone and the strip hides.</summary>
    public void OnBannerHidden()
    {
        if (!this.IsAlive()) return;
        var bottom = SafeAreaManager.GetInstance()?.GetBottomOffset() ?? 0f;
        if (mBottom != null) mBottom.LocalPosition = _bottomOrigin + new Vector3(0, bottom, 0);
        HomeUi.SetActive(mBannerBlack, false);
    }

    /// <summary>The bottom row's position as the template placed it, before the layout moved it.</summary>
    public Vector3 BottomOrigin => _bottomOrigin;

    private Vector3 ScreenPointOf(Transform t)
    {
        if (!_uiCamera.IsAlive()) return t.Position;
        var at = _uiCamera!.WorldToScreenPoint(t.Position);
        return new Vector3(at.X, at.Y, 0);
    }
}
