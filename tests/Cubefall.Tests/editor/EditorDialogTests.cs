/*
 * Drives the editor's drop, assist, save and load windows and the placement of level points. A
 * window is instantiated from its Template, given one host step, and then worked by calling its
 * handlers directly, such as OnEndEdit or Act. Results are read from the fixture's board, its
 * toasts and folder, or from the game's managers. The assist tests also replace the static
 * ToolsEnabled check before they build the window.
 */
using Cubefall.Board;
using Cubefall.Core.Windows;
using Cubefall.Editor;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Tests.Editor;

public class EditorDialogTests : IDisposable
{
    private readonly EditorFixture _f = new();

    /// <summary>
    /// ToolsEnabled is static and outlives the test, so it gets back a delegate that reads the
    /// current launch options at each call.
    /// </summary>
    public void Dispose()
    {
        EditorAssistWindow.ToolsEnabled = static () => Cubefall.Core.Dev.LaunchOptions.Current.Dev;
        _f.Dispose();
    }

    [Fact]
    public void An_empty_weight_sets_0_on_every_entry_of_that_kind_colour_and_level()
    {
        var window = EditorDropWindow.Template.Instantiate().GetComponent<EditorDropWindow>()!;
        _f.Host.Step();
        var info = _f.Board.mEditorLevelInfo;
        // Adds a red cube entry with weight 40, so that the edit of one row below has to reach it
        // as well. Fill runs after this, because the row count is compared with the longer list.
        info.dropList.Add(new DropItemInfo(EItemType.cube, EColorType.red, 1, 40, "qm_cube_red", ""));
        window.Fill();
        Assert.Equal(info.dropList.Count, window.elements.Count(e => e.GameObject.ActiveSelf));
        var red = window.elements[1];
        red.mInputField_Num!.SetTextWithoutNotify("");
        // The text was set beforehand and the end of the edit is raised by hand. An empty text
        // counts as 0, while entry 0 keeps its 100 because it is not a red cube.
        red.mInputField_Num.OnEndEdit.Invoke("");
        Assert.All(info.dropList.Where(d => d.itemType == EItemType.cube && d.colorType == EColorType.red), d => Assert.Equal(0, d.weight));
        Assert.Equal(100, info.dropList[0].weight);
        window.mInputField_Num!.OnEndEdit.Invoke("3");
        Assert.Equal(3, info.openingMoves);
    }

    [Fact]
    public void The_assist_window_sets_both_map_marks_adds_gold_quietly_and_answers_only_with_the_tools_on()
    {
        EditorAssistWindow.ToolsEnabled = static () => true;
        var on = EditorAssistWindow.Template.Instantiate().GetComponent<EditorAssistWindow>()!;
        _f.Host.Step();
        on.mInputField_Pos!.OnEndEdit.Invoke("10");
        Assert.Equal((10, 10), (GamePlay.mGameStatus.mapFromLevel, GamePlay.mGameStatus.mapToLevel));

        var players = PlayerDataManager.GetInstance();
        players.Load();
        // Counts the reports before AddGold, so the later comparison shows that gold reached 9999
        // without another current_gold report.
        int reports = _f.World.UserSets("current_gold").Count;
        EditorAssistWindow.AddGold();
        Assert.Equal(9999, players.GetData().Gold);
        Assert.Equal(reports, _f.World.UserSets("current_gold").Count);

        // The second window is built with the tools off. Typing 25 leaves the map mark at 10, and
        // the editor button has no click listener.
        EditorAssistWindow.ToolsEnabled = static () => false;
        var off = EditorAssistWindow.Template.Instantiate().GetComponent<EditorAssistWindow>()!;
        _f.Host.Step();
        off.mInputField_Pos!.OnEndEdit.Invoke("25");
        Assert.Equal(10, GamePlay.mGameStatus.mapFromLevel);
        Assert.Null(off.mButtonEditor!.GetComponent<Cubefall.Core.Widgets.UIClickListener>());
    }

    [Fact]
    public void The_editor_button_hides_the_assist_window_and_switches_to_the_editor_scene()
    {
        EditorAssistWindow.ToolsEnabled = static () => true;
        var ui = Ui.Panel("UIRoot").Stretch().Build();
        ui.AddComponent<UIRefManager>();
        var panels = ui.AddComponent<PanelHelper>();
        Cubefall.App.GameEntry.RegisterScenes();
        var manager = Cubefall.Core.Scenes.LevelManager.Ensure();
        // This step runs before UIRefManager.GetInstance() is used without a null check.
        _f.Host.Step();
        panels.OpenWindow(UIRefManager.GetInstance()!.EditorAssistWindow, static _ => { });
        _f.Host.Step();
        EditorAssistWindow.OpenEditor();
        // The window is hidden but not destroyed, so FindWindow still returns it. No step follows
        // OpenEditor; the test reads the scene asked for, not a loaded one.
        Assert.False(panels.FindWindow(nameof(EditorAssistWindow))!.ActiveSelf);
        Assert.Equal(Cubefall.Core.Scenes.SceneIndex.level_Editor, manager.mTargetScene);
    }

    [Fact]
    public void The_load_and_save_dialogs_take_only_plain_file_names()
    {
        var save = EditorSaveWindow.Template.Instantiate().GetComponent<EditorSaveWindow>()!;
        _f.Host.Step();
        // Goal and moves are set first, so the name is what decides between the refused save and
        // the accepted one.
        _f.SetPlayableSettings();
        save.mInputField_FileName!.SetTextWithoutNotify("../../escape");
        save.Act();
        Assert.Equal("文件名无效：../../escape", _f.Toasts[^1]);
        Assert.Empty(Directory.GetFiles(_f.World.Folder, "*.bytes", SearchOption.AllDirectories));
        save.mInputField_FileName.SetTextWithoutNotify("my_level-2");
        save.Act();
        Assert.True(File.Exists(Path.Combine(_f.Folder, "my_level-2.bytes")));

        var load = EditorLoadWindow.Template.Instantiate().GetComponent<EditorLoadWindow>()!;
        _f.Host.Step();
        // Changes the move limit from 20 to 5 in memory, so the 20 seen after Act must have come
        // from the file.
        _f.Board.mEditorLevelInfo.moveLimit = 5;
        load.mInputField_FileName!.SetTextWithoutNotify("my_level-2");
        load.Act();
        Assert.Equal(20, _f.Board.mEditorLevelInfo.moveLimit);
    }

    [Fact]
    public void The_shared_placement_names_points_after_their_markers_and_puts_each_first()
    {
        var segment = new GameObject("Segment");
        var tool = segment.AddComponent<EditorAddLevelElement>();
        // The markers stand at different depths: pos-3 behind "art" inside a group, pos-7 directly
        // under the segment and inactive. Both must be collected, and "group" and "art" passed
        // over.
        var group = new GameObject("group", segment.Transform);
        new GameObject("art", group.Transform);
        var m3 = new GameObject("pos-3", group.Transform);
        m3.Transform.LocalPosition = new System.Numerics.Vector3(4, 5, 0);
        var m7 = new GameObject("pos-7", segment.Transform);
        m7.SetActive(false);
        tool.mLvPointTemplate = new Template("LvPoint", _ => { });
        Assert.Equal(new[] { "pos-3", "pos-7" }, tool.CollectPositionMarkers().Select(t => t.GameObject.Name));
        // Each marker gets a point made from the template, numbered like the marker: pos-3 gives
        // LvPoint-3. The point becomes the first child of the marker's parent, here ahead of
        // "art", and takes over the local position (4, 5, 0). It is active even where its marker
        // is not.
        var made = tool.PlaceLevelPoints();
        Assert.Equal(new[] { "LvPoint-3", "LvPoint-7" }, made.Select(g => g.Name));
        Assert.Same(made[0].Transform, group.Transform.GetChild(0));
        Assert.Equal(new System.Numerics.Vector3(4, 5, 0), made[0].Transform.LocalPosition);
        Assert.True(made[1].ActiveSelf);
        Assert.Equal("LvPoint-12", LevelPointPlacement.PointName("pos-12"));
    }
}
