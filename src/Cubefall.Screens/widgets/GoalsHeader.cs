using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Widgets;

/// <summary>
/// The goals of a level as the preview, replay and victory windows show them: a plate, the "Goal" label and a row of
/// goal views, the shown ones centred.
/// </summary>
public static class GoalsHeader
{
    public const string RowName = "Goals";
    public const float GoalSpacing = 130f;

    /// <summary>The plate of <paramref name="height"/> with its label and <paramref name="views"/> goal views, all hidden until shown.</summary>
    public static UiNode Build(string name, float height, string labelName, float labelSize, float labelY, float rowY, int views)
    {
        var row = Ui.Panel(RowName, 560, 150).At(0, rowY);
        for (int i = 0; i < views; i++)
            row.Children(Ui.Panel($"Goal{i}", 120, 150).At((i - (views - 1) / 2f) * GoalSpacing, 0).Active(false).Controller<LevelPreviewTargetElement>().Children(
                Ui.Image("mIcon", null).Size(96, 96).At(0, 18).RaycastTarget(false),
                WidgetText.Caption("mTextNum", "0", 36).Size(120, 46).At(0, -52)));
        return Ui.Panel(name, 580, height).Children(
            GameUi.Image("Plate", "ui_panel_inner", sliced: true).Stretch().RaycastTarget(false),
            WidgetText.Label(labelName, "Goal", labelSize).Size(400, labelSize + 12).At(0, labelY),
            row);
    }

    /// <summary>The goal views of a plate built by <see cref="Build"/>.</summary>
    public static List<LevelPreviewTargetElement> Views(Transform plate, int count)
    {
        var list = new List<LevelPreviewTargetElement>();
        var row = plate.Find(RowName);
        for (int i = 0; i < count; i++)
            if (row?.Find($"Goal{i}")?.GameObject.GetComponent<LevelPreviewTargetElement>() is { } g) list.Add(g);
        return list;
    }

    /// <summary>The i-th goal in the i-th view, the views beyond the goals hidden, the shown ones centred in their row.</summary>
    public static void Show(IReadOnlyList<LevelPreviewTargetElement> views, IReadOnlyList<LevelItemRecord> goals)
    {
        var shown = Math.Min(views.Count, goals.Count);
        for (int i = 0; i < views.Count; i++)
        {
            var view = views[i];
            if (!view.IsAlive()) continue;
            var on = i < shown;
            if (view.GameObject.ActiveSelf != on) view.GameObject.SetActive(on);
            if (!on) continue;
            view.SetTarget(goals[i]);
            var p = view.Transform.LocalPosition;
            view.Transform.LocalPosition = new System.Numerics.Vector3((i - (shown - 1) / 2f) * GoalSpacing, p.Y, p.Z);
        }
    }
}
