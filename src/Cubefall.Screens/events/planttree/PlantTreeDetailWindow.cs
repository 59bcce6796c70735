/*
 * Lays out the rules notice of the tree planting on the level-mode window frame: a picture, a
 * description and a continue button, with the text keys supplied to the base class.
 */
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>The plant-tree rules: how a tree grows and what it is worth.</summary>
public sealed class PlantTreeDetailWindow : LevelModeNoticeWindow, IDevShowSample
{
    /// <summary>
    /// One above PlantTreeWindow's 118, so the rules sort over the tree's window.
    /// </summary>
    public const int SortingOrder = 119;

    protected override string TitleKey => "LetUsPlantTrees";
    protected override string DescKey => "TreeActivityDesc";

    public void ShowSample() => SetCloseCallback(null);

    /// <summary>
    /// Look 6 is the last of the seven. The close button is hidden only after the children exist,
    /// since it is found by path.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(PlantTreeDetailWindow), () =>
        LevelModeLook.Window<PlantTreeDetailWindow>(nameof(PlantTreeDetailWindow), SortingOrder, 640, 640, 40, "Let's Plant Trees",
            GameUi.Image("Tree", Art.PlantTreeArt.Tree(6)).Size(200, 240).At(0, 110).RaycastTarget(false),
            WidgetText.Label("mTextDesc", "", 30).Size(560, 170).At(0, -100),
            LevelModeLook.Button("mButtonContinue", "mTextContinue", Art.ArtNames.ButtonGreen, "Continue").At(0, -235))
        .AfterChildren(go => WindowKit.Show(go.Transform.Find("mUI/mButtonClose")?.GameObject, false)));
}
