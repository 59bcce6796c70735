using System.Numerics;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

// The stage prize's pop-ups: opened by the stage buttons (the planets), the first-place badge and the prize box,
// three variants per stage so a pop-up by the left or the right edge stays on the screen.
public sealed partial class SpaceMissionWindow
{
    /// <summary>The current stage's pop-ups; none for a stage outside the three.</summary>
    public List<SpaceMissionPrizeDetail>? StageDetails() => SpaceMissionManager.GetInstance().Level switch
    {
        0 => mPrizeDetail_Moon,
        1 => mPrizeDetail_Mars,
        2 => mPrizeDetail_Saturn,
        _ => null,
    };

    private IEnumerable<SpaceMissionPrizeDetail> AllDetails() => mPrizeDetail_Moon.Concat(mPrizeDetail_Mars).Concat(mPrizeDetail_Saturn);

    /// <summary>The first place's prize in every pop-up of the current stage.</summary>
    public void FillPrizeDetails()
    {
        if (StageDetails() is not { } details) return;
        var m = SpaceMissionManager.GetInstance();
        var items = SpaceMissionManager.GetPrizeItems(m.GetPrizeByPlace(0));
        foreach (var d in details) d.Fill(items);
    }

    public void HidePrizeDetails()
    {
        foreach (var d in AllDetails()) d.Hide();
    }

    /// <summary>Opens pop-up <paramref name="variant"/> of the stage at a point of the window, its bubble above the point or below it.</summary>
    public void ShowPrizeDetail(int variant, Vector2 at, bool upper)
    {
        HidePrizeDetails();
        if (StageDetails() is not { } details || variant < 0 || variant >= details.Count) return;
        details[variant].PopAt(new Vector3(at.X, at.Y, 0), upper);
    }

    private void OnStageButton(GameObject button)
    {
        RaceUi.Click();
        var pos = button.Transform.Find("pos") ?? button.Transform;
        ShowPrizeDetail(1, LocalPointOf(pos), upper: false);
    }

    /// <summary>A point of a transform in the window's own coordinates (for the prize pop-ups).</summary>
    public Vector2 LocalPointOf(Transform t) => RaceUi.LocalPointIn(Transform, t);

    public void OpenDetailWindow()
    {
        RaceUi.Click();
        PanelHelper.GetInstance()?.OpenWindow<SpaceMissionDetailWindow>(UIRefManager.GetInstance()?.Window<SpaceMissionDetailWindow>(), _ => { });
    }
}
