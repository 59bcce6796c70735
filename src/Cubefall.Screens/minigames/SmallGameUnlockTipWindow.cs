using System.Numerics;
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.MiniGames.Windows;

/// <summary>
/// Over the victory window of the win that unlocked a small game: Play starts that game at once, Skip closes the
/// tip and leaves the player at the victory window.
/// </summary>
public sealed partial class SmallGameUnlockTipWindow : SmallGameWindowBase, IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public Image? mBlack;
    public GameObject? mButtonPlay;
    public Text? mTextPlay;
    public GameObject? mButtonSkip;
    public Text? mTextDesc;
    public Text? mTextTitle;
    public List<GameObject> mPicList = new();
#pragma warning restore CS0649

    private bool _closing;

    protected override void SetUp()
    {
        WindowKit.OnClickWithSound(mButtonPlay, OnPlay);
        WindowKit.OnClickWithSound(mButtonSkip, OnSkip);
        // The back key is ignored: the tip is left by Play or Skip.
        mAc_ESC = static _ => { };
    }

    public override void RefreshTexts()
    {
        WindowKit.Key(mTextPlay, "PlaySmallGame");
        WindowKit.Key(mTextDesc, "SmallGameUnlockTipDesc");
        WindowKit.Key(mTextTitle, "SmallGameName");
    }

    protected override void OnShown()
    {
        _closing = false;
        FadeIn(mBlack);
        if (mUI.IsAlive())
        {
            mUI!.SetActive(true);
            // The panel stands where the victory window's panel rests.
            mUI.Transform.LocalPosition = PanelHelper.GetInstance()?.FindWindow("VictoryWindow")?.GetComponent<IVictoryPanel>()?.GetPanelPosition() ?? Vector3.Zero;
        }
        ShowPicture(SmallGameManager.GetInstance().GetLastUndone());
    }

    private void ShowPicture(int id)
    {
        for (int i = 0; i < mPicList.Count; i++) WindowKit.Show(mPicList[i], i == id);
    }

    public void OnPlay()
    {
        var games = SmallGameManager.GetInstance();
        if (games.GetGame(games.GetLastUndone()) is not { } game) return;
        SmallGameStarter.FromBoard(game, () => WindowKit.Show(GameObject, false));
    }

    /// <summary>The player declines the game for now: the panel goes, the backdrop fades out, then the window.</summary>
    public void OnSkip()
    {
        if (_closing) return;
        _closing = true;
        WindowKit.Show(mUI, false);
        if (!mBlack.IsAlive())
        {
            WindowKit.Show(GameObject, false);
            return;
        }
        Tween.Kill(mBlack);
        mBlack!.DoFade(0f, 0.3f).OnComplete(() => WindowKit.Show(GameObject, false));
    }

    public void ShowSample() => ShowPicture(0);
}
