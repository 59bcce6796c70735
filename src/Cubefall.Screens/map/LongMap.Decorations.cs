using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Map;

// The event decorations standing beside the festival spots: the two finished snowmen and the Christmas tree, and the
// 2021 season's snow over the map.
public sealed partial class LongMap : IEventMap
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mSnowman;
    public GameObject? mSnowman_2021;
    public GameObject? mChristmasTree_2021;
#pragma warning restore CS0649

    // How far beside its spot's level a decoration stands.
    private const float DecorationOffset = 170f;

    private static UiNode Decorations() =>
        Ui.Panel("Decorations").Anchor(UiAnchor.Top).Children(
            Ui.Panel("mSnowman", 150, 180).Controller<SnowManWidget>().Children(
                GameUi.Image("mSnowMan", SnowmanArt.Snowman(10)).Size(150, 180).RaycastTarget(false).Active(false)),
            Ui.Panel("mSnowman_2021", 150, 180).Controller<SnowManWidget2021>().Children(
                GameUi.Image("mSnowMan", SnowmanArt.Snowman(10)).Size(150, 180).RaycastTarget(false).Active(false)),
            Ui.Panel("mChristmasTree_2021", 170, 210).Controller<ChristmasTree2021>().Children(
                GameUi.Image("mChrismasTree", SnowmanArt.ChristmasTree).Size(170, 210).RaycastTarget(false).Active(false)));

    /// <summary>Puts the decorations beside their spots: the snowmen right of spot A's level, the tree left of spot B's.</summary>
    public void PlaceDecorations()
    {
        var current = ProgressManager.GetInstance().CurrentLevel;
        var a = GetLevelLocalPosition(EventSpotA(current));
        var b = GetLevelLocalPosition(EventSpotB(current));
        Place(mSnowman, a + new Vector3(DecorationOffset * _scale, 0, 0));
        Place(mSnowman_2021, a + new Vector3(-DecorationOffset * _scale, 0, 0));
        Place(mChristmasTree_2021, b + new Vector3(-DecorationOffset * _scale, 0, 0));
    }

    private void Place(GameObject? decoration, Vector3 at)
    {
        if (!decoration.IsAlive()) return;
        decoration!.Transform.LocalPosition = at;
        decoration.Transform.LocalScale = new Vector3(_scale, _scale, 1);
    }

    public Vector3 GetSnowmanScreenPosition() => ScreenPointOf(mSnowman);
    public Vector3 GetSnowman2021ScreenPosition() => ScreenPointOf(mSnowman_2021);
    public Vector3 GetChristmasTreeScreenPosition() => ScreenPointOf(mChristmasTree_2021);

    private Vector3 ScreenPointOf(GameObject? decoration) =>
        decoration.IsAlive() && decoration!.Transform is RectTransform rt ? ToScreen(new Vector3(rt.WorldCenter, 0)) : Vector3.Zero;
}
