using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// Explains the star prize while fewer than 20 stars are collected: close, or Play, which closes the window and then
/// runs the play action the opener set (the current level's entry); the action stays set. The notice's Continue button is its Play.
/// </summary>
public sealed class StarRewardTipWindow : LevelModeNoticeWindow, Core.Dev.IDevShowSample
{
    public const int SortingOrder = 115;

    private Action? _play;

    protected override string TitleKey => "StarRewardTitle";
    protected override string DescKey => "StarRewardDesc";

    public void SetPlayCallback(Action? play) => _play = play;

    protected override void RefreshOwnTexts() => LanguageTexts.Apply(mTextContinue, "Play");

    protected override void BindButtons()
    {
        Bind(mButtonClose, OnCloseClicked);
        Bind(mButtonContinue, OnPlay);
        mAc_ESC = _ => OnCloseClicked();
    }

    public void OnPlay()
    {
        Click();
        CloseAnimated(() => PanelHelper.GetInstance()?.HideWindow(GetType()), () => _play?.Invoke());
    }

    public void ShowSample() => SetPlayCallback(null);

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(StarRewardTipWindow), () =>
        LevelModeLook.Window<StarRewardTipWindow>(nameof(StarRewardTipWindow), SortingOrder, 640, 640, 40, "Star Prize",
            Ui.Panel("Item", 260, 200).At(0, 130).Children(
                GameUi.Image("Rays", Art.ChestArt.Rays, Color.White.WithAlpha(0.55f)).Size(300, 300).RaycastTarget(false),
                GameUi.Image("Icon", Art.ArtNames.Star).Size(170, 170).RaycastTarget(false)),
            WidgetText.Label("mTextDesc", "", 30).Size(560, 170).At(0, -80),
            LevelModeLook.Button("mButtonContinue", "mTextContinue", Art.ArtNames.ButtonGreen, "Play").At(0, -230)));

    /// <summary>Opens the tip with <paramref name="play"/> as its play action.</summary>
    public static void Open(Action play) =>
        PanelHelper.GetInstance()?.OpenWindow<StarRewardTipWindow>(UIRefManager.GetInstance()?.Window<StarRewardTipWindow>(), w => w?.SetPlayCallback(play));
}
