/*
 * Builds the map editor's development window: a block with tinted background pieces, one map view
 * with its markers and level points, and a bar of command buttons. BuildInto first turns the
 * declared UI tree into objects, then finds the editor among them, hands it its templates and runs
 * its tools, so the sample is made by the same methods the buttons call. A click goes through Run,
 * and the text it returns lands in the status line.
 */
using System.Numerics;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Map;

// The development template of the tools: one block view of the map over five background pieces, with the
// pieces stacked, the slot markers shown and a level point made on every marker.
public sealed partial class LongMapEditor
{
    public const int SampleView = 7;
    public const int SamplePieces = 5;

    /// <summary>
    /// Indexed by piece number, so it needs at least SamplePieces entries.
    /// </summary>
    private static readonly Color[] PieceTints =
    {
        Color.FromBytes(255, 255, 255), Color.FromBytes(214, 236, 255), Color.FromBytes(255, 236, 214),
        Color.FromBytes(222, 255, 222), Color.FromBytes(240, 222, 255),
    };

    [WindowTemplate]
    public static Template Template { get; } = new(nameof(LongMapEditor), BuildInto, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    private static void BuildInto(GameObject root)
    {
        var block = Ui.Panel("Block", 100, 0).Anchor(UiAnchor.Top).Controller<LongMapEditor>();
        var height = MapBlockTable.Shapes[SampleView].height / SamplePieces;
        // The pieces all start at the top; StackBackgrounds finds them later by the names bg-0,
        // bg-1 and so on, and a gap in the numbers would end its search.
        for (int i = 0; i < SamplePieces; i++)
            block.Children(Ui.Image(BackgroundPrefix + i, Sprites.Get("bg_sky"), PieceTints[i]).Anchor(UiAnchor.Top).Size(MapBlockTable.Width, height)
                .RaycastTarget(false).Children(
                    Ui.Text("Label", BackgroundPrefix + i, 26, new Color(0.1f, 0.2f, 0.4f, 0.7f)).Anchor(UiAnchor.TopLeft).Size(120, 36).At(12, -8).Bold()));
        GameUi.Window(nameof(LongMapEditor), 20).Children(block, CommandBar()).BuildInto(root);

        var editorGo = root.Transform.Find("Block")!;
        var editor = editorGo.GameObject.GetComponent<LongMapEditor>()!;
        // Set before the tools run: without a point template CreateLevelPoints only logs an error
        // and makes nothing.
        editor.mLvPointTemplate = LevelPointLayout.Template;
        editor.mBlockTemplate = MapBlock.Template(null);
        var view = LongMap.BuildView(SampleView, editorGo, LevelPointLayout.Template);
        if (view.Transform is RectTransform rt)
        {
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
            rt.AnchoredPosition = Vector2.Zero;
        }
        view.GameObject.SetActive(true);

        // Stacking also gives the block its height, declared as 0 above. The points must exist
        // before they are bound to levels.
        editor.StackBackgrounds();
        editor.ShowSlotMarkers();
        editor.CreateLevelPoints();
        BindToSecondCycle(editor);
        BindCommandBar(root, editor);
    }

    // The tools by hand: a button per command under the block, and a line saying what the last one did.
    private static UiNode CommandBar()
    {
        var bar = Ui.Image("mCommands", null, new Color(0.08f, 0.12f, 0.22f, 0.86f)).Anchor(UiAnchor.StretchBottom).Pivot(0.5f, 0).Size(0, 250).At(0, 0);
        for (int i = 0; i < Commands.Length; i++)
        {
            // Three buttons to a row, with i / 3 an integer division: i = 4 is column 1, row 1, at
            // (0, 124), and i = 6 starts a third row at (-240, 62).
            var (x, y) = (-240f + i % 3 * 240f, 186f - i / 3 * 62f);
            bar.Children(Ui.Image(Commands[i].Name, null, Color.FromBytes(64, 132, 220)).Anchor(UiAnchor.Bottom).Size(226, 54).At(x, y).Children(
                Ui.Text("Text", Commands[i].Label, 24, Color.White).Stretch(4).Align(TextAnchor.MiddleCenter).Bold().BestFit(12, 24)
                    .Set<Text>(t => t.RaycastTarget = false)));
        }
        return bar.Children(Ui.Text("mTextStatus", "", 22, new Color(0.86f, 0.92f, 1f, 1f)).Anchor(UiAnchor.Bottom).Size(680, 34).At(0, 14)
            .Align(TextAnchor.MiddleCenter).BestFit(12, 22));
    }

    private static void BindCommandBar(GameObject root, LongMapEditor editor)
    {
        var status = root.Transform.Find("mCommands/mTextStatus")?.GameObject.GetComponent<Text>();
        foreach (var command in Commands)
            if (root.Transform.Find("mCommands/" + command.Name) is { } button)
                UIClickListener.Get(button.GameObject).onClick = _ =>
                {
                    var said = editor.Run(command.Name);
                    if (status.IsAlive()) status!.Value = said;
                };
    }

    // The points show the levels of their view's slots in the map's second cycle, as the map would.
    private static void BindToSecondCycle(LongMapEditor editor)
    {
        var progress = ProgressManager.GetInstance();
        if (progress.GetLevels().Count == 0) progress.Load();
        if (!PlayerDataManager.GetInstance().IsLoaded) PlayerDataManager.GetInstance().Load();
        // Skips one whole cycle, then adds the view's first slot within a cycle; a point with
        // offset 3 is bound to first + 3.
        var first = MapBlockTable.CycleSlots + MapBlockTable.FirstSlotInCycle(SampleView);
        // The listed names all start with PointPrefix, so the slice stays in range; if the rest is
        // no integer, the point stays unbound.
        foreach (var go in editor.GetLevelPointObjects())
            if (go.GetComponent<LevelPoint>() is { } point && int.TryParse(go.Name.AsSpan(LevelPointPlacement.PointPrefix.Length), out var offset))
                point.Bind(first + offset);
    }
}
