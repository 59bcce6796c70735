using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.InGame.Endings;

/// <summary>The shared pieces of the level-end windows: panel, ribbon header, captions and pill buttons.</summary>
public static class EndingsLayout
{
    /// <summary>The level-end windows sit above the HUD; pause and quit above them, the coin fly-out above all.</summary>
    public const int EndOrder = 300;
    public const int PauseOrder = 320;
    public const int QuitOrder = 340;
    public const int CoinOrder = 600;

    public static readonly Color Ink = WidgetText.Ink;
    private static readonly Color ButtonOutline = Color.FromBytes(30, 60, 20);

    public static UiNode Caption(string name, string text, float size) => WidgetText.Caption(name, text, size);

    public static UiNode Label(string name, string text, float size) => WidgetText.Label(name, text, size);

    /// <summary>The crowns at stake: one entry per streak step ("Crown1" to "Crown3"), each with as many crowns as it stands for.</summary>
    public static UiNode CrownList(float size, float gap) =>
        Ui.Panel("mCrownList", gap * 3, size).Children(Enumerable.Range(1, 3).Select(n =>
            Ui.Panel("Crown" + n, gap * n, size).Active(false).Children(Enumerable.Range(0, n).Select(i =>
                GameUi.Image("C" + i, "ui_crown").Size(size, size).At((i - (n - 1) / 2f) * gap, 0).RaycastTarget(false)).ToArray())).ToArray());

    /// <summary>The space mission's row of a warning panel: its rocket and the streak at stake.</summary>
    public static UiNode MissionRocket(float size) =>
        Ui.Panel("mSpaceMission_Rocket", size * 1.6f, size).Active(false).Children(
            GameUi.Image("Rocket", Art.SpaceMissionArt.RocketOwn).Size(size * 0.62f, size).At(-size * 0.3f, 0).RaycastTarget(false),
            Ui.Text("mTextSpaceMission_Num", "+0", size * 0.36f, Ink).Size(size * 0.8f, size * 0.5f).At(size * 0.45f, 0)
                .Align(TextAnchor.MiddleCenter).Bold().Set<Text>(t => t.RaycastTarget = false));

    /// <summary>The cube party's row of a warning panel: the stage's target and the count at stake.</summary>
    public static UiNode CubePartyRow(float size) =>
        Ui.Panel("mCubeParty_Row", size * 1.6f, size).Active(false).Children(
            Ui.Panel("Icons", size * 0.7f, size * 0.7f).At(-size * 0.3f, 0).Children(Events.CubePartyLook.Targets(size * 0.7f)),
            Ui.Text("mTextCubeParty_Num", "+0", size * 0.36f, Ink).Size(size * 0.8f, size * 0.5f).At(size * 0.45f, 0)
                .Align(TextAnchor.MiddleCenter).Bold().Set<Text>(t => t.RaycastTarget = false));

    public static UiNode Body(string name, string text, float width, float height, float size = 30) =>
        Ui.Text(name, text, size, Ink).Size(width, height).Align(TextAnchor.MiddleCenter).BestFit(14, size)
            .Do(go => go.GetComponent<Text>()!.Font = GameFonts.Body()).Set<Text>(t => t.RaycastTarget = false);

    /// <summary>A pill button with a centred caption on one line, shrunk to fit.</summary>
    public static UiNode Button(string name, string textName, string sprite, string label, float width = 300, float height = 112, float size = 44) =>
        GameUi.Image(name, sprite, sliced: true).Size(width, height).Children(
            Ui.Text(textName, label, size, Color.White).Stretch(ButtonInset).At(0, 4).Align(TextAnchor.MiddleCenter).Bold()
                .Outline(ButtonOutline, 2.5f).BestFit(14, size).Do(Display).Set<Text>(t => { t.RaycastTarget = false; t.Wrap = false; }));

    /// <summary>The video mark at the left end of a button that plays a video.</summary>
    public static UiNode VideoIcon() => GameUi.Image("Video", "ui_video").Size(56, 56).At(-82, 4).RaycastTarget(false);

    // Keeps the caption off the pill's rounded ends.
    private const float ButtonInset = 12;

    /// <summary>
    /// The header over a panel: the ribbon of each difficulty ("NormalLook", "HardLook", "VeryHardLook") with a
    /// title text, and the hard and very-hard badges under it.
    /// </summary>
    public static UiNode Header(float y, string titleName, params UiNode[] extra) =>
        Ui.Panel("Header", 600, 0).At(0, y).Controller<LevelLabel>().Children(new[]
        {
            GameUi.Image("NormalLook", "ui_ribbon_blue", sliced: true).Size(520, 124).RaycastTarget(false),
            GameUi.Image("HardLook", "ui_ribbon", sliced: true).Size(520, 124).RaycastTarget(false).Active(false),
            GameUi.Image("VeryHardLook", "ui_ribbon_purple", sliced: true).Size(520, 124).RaycastTarget(false).Active(false),
            Caption(titleName, "Level", 50).Size(400, 80).At(0, 8),
            Badge("HardBadge", "mTextHard", "Hard", "map_badge_hard"),
            Badge("VeryHardBadge", "mTextVeryHard", "Very hard", "map_badge_veryhard"),
            FestivalCaptions(),
        }.Concat(extra).ToArray())
        .AfterChildren(go =>
        {
            // Every label of the header names the same level in the header's title.
            var title = go.Transform.Find(titleName)?.GameObject.GetComponent<Text>();
            foreach (var label in go.GetComponentsInChildren<LevelLabel>(true)) label.mTextGuanKa = title;
        });

    // Over the ribbon, the caption of a festival while its skin is on: none of them is in this build's calendar.
    private static UiNode FestivalCaptions() =>
        Ui.Panel("FestivalCaptions", 360, 52).At(0, 84).Children(
            FestivalCaption<Events.ChristmasSwitch, LevelLabelChristmas>("Christmas", Color.FromBytes(200, 40, 50)),
            FestivalCaption<Events.Halloween2022Switch, LevelLabelHalloween>("Halloween", Color.FromBytes(240, 130, 40)),
            FestivalCaption<Events.NewYear2023Switch, LevelLabelNewYear>("NewYear", Color.FromBytes(220, 60, 60)),
            // The maritime festival has no skin switch of its own in this build: its caption stays hidden.
            Ui.Panel("MaritimeFestival", 360, 52).Active(false).Children(
                FestivalPlate<LevelLabelMaritimeFestival>("MaritimeFestival", Color.FromBytes(40, 130, 200))));

    private static UiNode FestivalCaption<TSwitch, TLabel>(string name, Color tint) where TSwitch : Events.FestivalSwitch, new() where TLabel : FestivalLevelLabel, new() =>
        Ui.Panel(name, 360, 52).Controller<TSwitch>().Children(Ui.Panel("mNormal", 10, 10), FestivalPlate<TLabel>(name, tint).Active(false));

    private static UiNode FestivalPlate<TLabel>(string caption, Color tint) where TLabel : FestivalLevelLabel, new() =>
        GameUi.Image("mFestival", "ui_panel_dark", tint, sliced: true).Size(300, 52).RaycastTarget(false).Controller<TLabel>().Children(
            Caption("mText", caption, 30).Size(280, 44).At(0, 2));

    private static UiNode Badge(string name, string textName, string text, string sprite) =>
        GameUi.Image(name, sprite, sliced: true).Size(220, 50).At(0, -72).RaycastTarget(false).Active(false).Children(
            Caption(textName, text, 28).Size(200, 30).At(0, 2));

    /// <summary>Binds the difficulty looks and the title of a header built by <see cref="Header"/>.</summary>
    public static void BindHeader(Transform ui, List<GameObject> normal, List<GameObject> hard, List<GameObject> veryHard, List<Text> titles, string titleName)
    {
        normal.AddRange(Objects(ui, "Header/NormalLook"));
        hard.AddRange(Objects(ui, "Header/HardLook", "Header/HardBadge"));
        veryHard.AddRange(Objects(ui, "Header/VeryHardLook", "Header/VeryHardBadge"));
        if (ui.Find("Header/" + titleName)?.GameObject.GetComponent<Text>() is { } t) titles.Add(t);
    }

    public static List<GameObject> Objects(Transform root, params string[] paths) =>
        paths.Select(p => root.Find(p)?.GameObject).Where(g => g != null).Select(g => g!).ToList();

    private static void Display(GameObject go) => go.GetComponent<Text>()!.Font = GameFonts.Display();
}
