/*
 * Builds the UI nodes of the loading curtain, which callers such as CurtainCoverWindow place in
 * their own templates. Curtain supplies two halves under a CurtainAnimation, and Pictures supplies
 * a panel of inactive pictures over a turning light. Once the tree is built, PictureList looks the
 * pictures up by path, so the node names used while building and searching have to agree.
 */
using Cubefall.Art;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Core.Scenes;

/// <summary>The parts the loading overlay and the curtain window share: curtain halves, pictures, text and spinner.</summary>
public static class CurtainLayout
{
    /// <summary>
    /// Used both to name the nodes and to find them again; Pictures reads indexes 0 to 2, so a
    /// further name needs its own Picture call.
    /// </summary>
    public static readonly string[] PictureNames = { "Picture_Cubes", "Picture_Boosters", "Picture_Stars" };

    /// <summary>
    /// The halves bear the names of CurtainAnimation's mLeft and mRight fields.
    /// </summary>
    public static UiNode Curtain(string name) =>
        Ui.Panel(name).Stretch().Controller<CurtainAnimation>().Children(
            Half("mLeft", UiAnchor.Left), Half("mRight", UiAnchor.Right));

    /// <summary>
    /// Any side other than Left gives the right half. The width also sets the travel:
    /// CurtainAnimation moves a half by 1.1 widths, so 372 gives about 409 units.
    /// </summary>
    private static UiNode Half(string name, UiAnchor side) =>
        Ui.Image(name, Sprites.Get(side == UiAnchor.Left ? "loading_curtain_left" : "loading_curtain_right")).Sliced()
            .Anchor(side == UiAnchor.Left ? UiAnchor.StretchLeft : UiAnchor.StretchRight).Size(372, 0);

    public static UiNode Pictures() =>
        Ui.Panel("Pictures", 520, 360).At(0, 80).Children(
            // A soft sweep of light turning behind whichever picture shows.
            Ui.Image("Light", Sprites.Get(EndingsArt.Sunburst), new Color(1f, 1f, 1f, 0.3f)).Size(480, 480).At(0, 10).RaycastTarget(false)
                .Controller<LightSelfRotate>().Set<LightSelfRotate>(l => l.mT = l.Transform),
            Picture(PictureNames[0], ("cube_red", -110, -20, 150, -8f), ("cube_blue", 110, -20, 150, 8f), ("cube_yellow", 0, 70, 170, 0f)),
            Picture(PictureNames[1], (SpriteNames.qm_shopItem_Rocket, -150, 0, 150, -10f), (SpriteNames.qm_shopItem_Bomb, 0, 30, 170, 0f), (SpriteNames.qm_shopItem_ColorBall, 150, 0, 150, 10f)),
            Picture(PictureNames[2], ("ui_star", -140, -10, 130, -14f), ("ui_star", 0, 40, 170, 0f), ("ui_star", 140, -10, 130, 14f)));

    /// <summary>
    /// Built inactive, so nothing shows until a picture is chosen. Sprite names are joined with
    /// commas, repeats included: the stars give "ui_star,ui_star,ui_star".
    /// </summary>
    private static UiNode Picture(string name, params (string sprite, float x, float y, float size, float rot)[] parts)
    {
        // The picture keeps where its art comes from: the sprites it is made of.
        var n = Ui.Panel(name, 520, 360).Active(false).Controller<PicPathHolder>()
            .Set<PicPathHolder>(h => h.mPicPath = string.Join(",", parts.Select(p => p.sprite)));
        foreach (var (sprite, x, y, size, rot) in parts)
            n.Children(Ui.Image(sprite, Sprites.Get(sprite)).Size(size, size).At(x, y).Rotation(rot).RaycastTarget(false));
        return n;
    }

    /// <summary>
    /// Needs the built root, with "Pictures" directly beneath it. A picture that is not found is
    /// skipped, so the list may be shorter than PictureNames but keeps its order.
    /// </summary>
    public static List<GameObject> PictureList(GameObject root)
    {
        var list = new List<GameObject>();
        foreach (var n in PictureNames)
            if (root.Transform.Find("Pictures/" + n)?.GameObject is { } go) list.Add(go);
        return list;
    }

    /// <summary>
    /// Starts empty; CurtainCoverWindow fills it after the closing wait and blanks it before the
    /// curtain opens.
    /// </summary>
    public static UiNode LoadingText(string name) =>
        Ui.Text(name, "", 44, Color.White).Size(600, 70).At(0, -200).Align(TextAnchor.MiddleCenter)
            .Outline(Color.FromBytes(40, 30, 110), 3f).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display());

    public static UiNode Spinner() =>
        Ui.Panel("Spinner", 64, 64).At(0, -290).Controller<LoadingRotate>().Children(
            Ui.Image("mLoadingObj", Sprites.Get("loading_spinner")).Size(64, 64).RaycastTarget(false));
}
