using System.Collections;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Core.Scenes;

/// <summary>
/// The loading curtain as an ordinary window, for a restart inside the board scene: it closes, runs the opener's
/// action while the screen is covered, opens again and hides itself.
/// </summary>
public sealed class CurtainCoverWindow : BaseWindow
{
    public const int SortingOrder = 800;
    public const float ClosedSeconds = 0.6f;
    public const float PictureSeconds = 1.5f;
    public const float AfterOpenSeconds = 1f;

    [SetByOwner]
    public List<GameObject> mImageList = new();
    public Text? mTextLoading;
    public CurtainAnimation? mSpine_Loading;

    private GameObject? _shown;

    /// <summary>Runs once the screen is covered; the opener sets it in its open callback. It is kept after use.</summary>
    public Action? mAc_Covered;

    [WindowTemplate]
    public static Template Template { get; } = new(nameof(CurtainCoverWindow), root =>
    {
        GameUi.Window(nameof(CurtainCoverWindow), SortingOrder).Controller<CurtainCoverWindow>().Children(
            Ui.Blocker("Block", 0f),
            CurtainLayout.Curtain("mSpine_Loading"),
            CurtainLayout.Pictures(),
            CurtainLayout.LoadingText("mTextLoading")).BuildInto(root);
        root.GetComponent<CurtainCoverWindow>()!.mImageList = CurtainLayout.PictureList(root);
    }, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    protected override void Start()
    {
        LoadingPictures.FitHeight(mSpine_Loading?.GameObject, Transform as RectTransform);
        mAc_ESC = static _ => { };
    }

    protected override void OnEnable() => StartRoutine(Cover());

    private IEnumerator Cover()
    {
        yield return null;
        if (mSpine_Loading.IsAlive())
        {
            mSpine_Loading!.ClearTracks();
            mSpine_Loading.Play("close");
        }
        yield return Wait.Seconds(ClosedSeconds);
        LoadingWindow.ApplyLoadingText(mTextLoading);
        _shown = LoadingPictures.ShowRandom(mImageList);
        yield return Wait.Seconds(PictureSeconds);

        if (mTextLoading.IsAlive()) mTextLoading!.Value = "";
        if (_shown.IsAlive())
            LoadingPictures.HideShown(_shown!, mImageList, () =>
            {
                if (!mSpine_Loading.IsAlive()) return;
                mSpine_Loading!.ClearTracks();
                mSpine_Loading.Play("open");
            });
        mAc_Covered?.Invoke();
        yield return Wait.Seconds(AfterOpenSeconds);
        PanelHelper.GetInstance()?.HideWindow<CurtainCoverWindow>();
    }
}
