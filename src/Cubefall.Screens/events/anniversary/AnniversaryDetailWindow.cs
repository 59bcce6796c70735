/*
 * Builds and runs the rules panel that an anniversary event window opens from its info button.
 * Layout makes the node tree for both twins, each concrete class passing its own type and title,
 * and the template's children are matched to the fields here by name. RefreshTexts then fills the
 * four lines and the tap line, while the close button and the back key share one handler. The
 * panel reads no event state, so it looks the same at every stage.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>An anniversary event's rules: four lines and "Tap to continue", which (like the back key) closes it.</summary>
public abstract class AnniversaryDetailWindow : LevelModeWindow, IDevShowSample
{
    /// <summary>
    /// One above AnniversaryEventWindow.SortingOrder (121), because the rules open while that
    /// window is still showing and have to draw over it.
    /// </summary>
    public const int SortingOrder = 122;

#pragma warning disable CS0649 // bound from the template by name
    public Text? mText_1;
    public Text? mText_2;
    public Text? mText_3;
    public Text? mText_4;
    public GameObject? mButtonClose;
    public Text? mTextClose;
#pragma warning restore CS0649

    protected override void BindButtons()
    {
        Bind(mButtonClose, OnCloseClicked);
        mAc_ESC = _ => OnCloseClicked();
    }

    protected override void RefreshTexts()
    {
        var lines = new[] { mText_1, mText_2, mText_3, mText_4 };
        // The brackets make i + 1 a sum before it joins the key: index 0 asks for
        // Anniversary2022Detail_1 and index 3 for Anniversary2022Detail_4. Both twins read these
        // same keys, so a changed text shows in both.
        for (int i = 0; i < lines.Length; i++) LanguageTexts.Apply(lines[i], "Anniversary2022Detail_" + (i + 1));
        LanguageTexts.Apply(mTextClose, "TapToContinue");
    }

    public void OnCloseClicked()
    {
        Click();
        // The object is deactivated, not destroyed, and no opener waits for a result, hence the
        // empty second callback.
        CloseAnimated(() => GameObject.SetActive(false), static () => { });
    }

    public void ShowSample() { }

    /// <summary>The rules panel: the event's title ribbon, four numbered lines and the tap line.</summary>
    protected static UiNode Layout<T>(string name, string title) where T : Component, new() =>
        GameUi.Window(name, SortingOrder).Controller<T>().Children(
            Ui.Blocker("mBG", 0.65f),
            Ui.Panel("mUI", 660, 760).Children(new[]
            {
                GameUi.Image("Panel", ArtNames.Panel, sliced: true).Stretch(),
                GameUi.Image("Ribbon", ArtNames.Ribbon, sliced: true).Size(540, 124).At(0, 366).Children(
                    WidgetText.Caption("mTextTitle", title, 48).Size(440, 90).At(0, 8)),
            }.Concat(Enumerable.Range(1, 4).Select(i =>
                Ui.Panel("Line_" + i, 600, 130).At(0, 390 - i * 140).Children(
                    GameUi.Image("Number", ArtNames.Badge).Size(56, 56).At(-260, 0).RaycastTarget(false).Children(
                        LevelModeLook.Number("N", 30, i.ToString(System.Globalization.CultureInfo.InvariantCulture)).Stretch()),
                    WidgetText.Label("mText_" + i, "", 28).Size(500, 130).At(36, 0))))
            .Append(Ui.Button("mButtonClose").Color(new Color(1, 1, 1, 0.01f)).Size(660, 90).At(0, -310).Children(
                LevelModeLook.Number("mTextClose", 34, "Tap to continue").Stretch())).ToArray()));
}

/// <summary>
/// Adds no behaviour, but needs its own type because the event window's RulesWindow looks the
/// template up by window type.
/// </summary>
public sealed class Anniversary2022DetailWindow : AnniversaryDetailWindow
{
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(Anniversary2022DetailWindow), () =>
        Layout<Anniversary2022DetailWindow>(nameof(Anniversary2022DetailWindow), "Crazy Christmas"));
}

public sealed class Anniversary2022DetailWindow_NewYear_2023 : AnniversaryDetailWindow
{
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(Anniversary2022DetailWindow_NewYear_2023), () =>
        Layout<Anniversary2022DetailWindow_NewYear_2023>(nameof(Anniversary2022DetailWindow_NewYear_2023), "Crazy New Year"));
}
