using System.Collections;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Core.Scenes;

/// <summary>
/// The overlay of a scene switch, in the loading scene: it covers the screen while the scenes change underneath,
/// shows a picture and the loading text, and opens like a curtain at the end.
/// </summary>
public sealed class LoadingWindow : Behaviour
{
    public const float AppearDelaySeconds = 0.6f;

    private static readonly LiveInstance<LoadingWindow> Live = new();

    private static bool _loading;

    /// <summary>True while the overlay is up; windows of the new scene wait for it before they animate.</summary>
    public static bool mIsLoading
    {
        get => _loading && GetInstance() != null;
        set => _loading = value;
    }

    public List<GameObject> mImageList = new();
    public Text? mTextLoading;
    public CurtainAnimation? mLoading_1;
    public CurtainAnimation? mLoading_2;

    private GameObject? _shown;
    private CurtainAnimation? _chosen;

    /// <summary>The back key stops here while the overlay is up.</summary>
    public Action<GameObject?>? mAc_ESC;

    public static LoadingWindow? GetInstance() => Live.Value;

    public GameObject? ShownPicture => _shown;
    public CurtainAnimation? ChosenAnimation => _chosen;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        Live.Clear(this);
        mIsLoading = false;
    }

    protected override void Start()
    {
        ChooseAnimation();
        LoadingPictures.FitHeight(_chosen?.GameObject, Transform as RectTransform);
        mAc_ESC = static _ => { };
    }

    protected override void OnEnable()
    {
        mIsLoading = true;
        StartRoutine(Appear());
    }

    protected override void OnDisable() => mIsLoading = false;

    // The festive curtain while the Christmas 2022 or New Year 2023 look is on (never in this game's dates), else
    // the everyday one; chosen once.
    private void ChooseAnimation()
    {
        if (_chosen != null) return;
        var festive = Platform.CoreEnvironment.Current.FestiveLoading() && mLoading_2.IsAlive();
        _chosen = festive ? mLoading_2 : mLoading_1;
        var other = festive ? mLoading_1 : mLoading_2;
        if (other.IsAlive()) other!.GameObject.SetActive(false);
        if (_chosen.IsAlive())
        {
            _chosen!.GameObject.SetActive(true);
            _chosen.SetClosed();
        }
    }

    private IEnumerator Appear()
    {
        yield return Wait.Seconds(AppearDelaySeconds);
        ApplyLoadingText(mTextLoading);
        _shown = LoadingPictures.ShowRandom(mImageList);
    }

    /// <summary>Puts the "Loading" text of the current language into a label; a missing key leaves the label.</summary>
    public static void ApplyLoadingText(Text? label) => LanguageTexts.Apply(label, "Loading");

    /// <summary>Clears the text and, when a picture shows, shrinks it away and opens the curtain.</summary>
    public void CloseCurtain()
    {
        if (mTextLoading.IsAlive()) mTextLoading!.Value = "";
        if (!_shown.IsAlive()) return;
        LoadingPictures.HideShown(_shown!, mImageList, () =>
        {
            ChooseAnimation();
            if (!_chosen.IsAlive()) return;
            _chosen!.ClearTracks();
            _chosen.Play("open");
        });
    }
}
