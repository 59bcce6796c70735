/*
 * Draws one cell of the editor's drop list: Layout builds the node, and Show fills in the picture
 * and the weight from a DropItemInfo, sizing the picture through FitIcon.
 */
using System.Numerics;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Editor;

/// <summary>One weighted drop entry of the editor window: its picture and its weight.</summary>
public sealed class LevelEditorDropElement : Behaviour
{
    public const float IconLimit = 40;

    public DropItemInfo? entry;
    public Image? mIcon;
    public Text? mTextNum;

    public static UiNode Layout(int i) =>
        new UiNode("Drop" + i).Size(52, 52).Controller<LevelEditorDropElement>().Children(
            Ui.Image("mIcon", null).Size(IconLimit, IconLimit).At(0, 6).RaycastTarget(false),
            EditorUi.Label("mTextNum", "", 16).Size(52, 18).At(0, -20));

    public void Show(DropItemInfo shown)
    {
        entry = shown;
        if (mIcon != null)
        {
            var sprite = EditorSprites.Get(shown.spriteName);
            mIcon.Sprite = sprite;
            FitIcon(mIcon, sprite, IconLimit);
        }
        if (mTextNum != null) mTextNum.Value = EditorUi.Show(shown.weight);
    }

    /// <summary>The sprite's own size, scaled down to fit the limit.</summary>
    public static void FitIcon(Image icon, Sprite? sprite, float limit)
    {
        if (sprite == null || icon.Transform is not RectTransform rt) return;
        rt.SizeDelta = new Vector2(sprite.Width, sprite.Height);
        // The clamp at 1 means a picture is shrunk but not enlarged: with a limit of 40, an 80 by
        // 60 sprite gets 40 / 80 = 0.5 and shows at 40 by 30, while a 20 by 20 one keeps its own
        // size.
        var s = Math.Clamp(limit / Math.Max(sprite.Width, sprite.Height), 0f, 1f);
        rt.LocalScale = new Vector3(s, s, 1);
    }
}
