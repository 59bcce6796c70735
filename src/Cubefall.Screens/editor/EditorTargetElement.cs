/*
 * Shows one goal kind as a picture and reports a click on its background to the owning window's
 * Choose.
 */
using System.Numerics;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Editor;

/// <summary>One goal kind of the picker.</summary>
public sealed class EditorTargetElement : Behaviour
{
    public const float IconSize = 80;

    public EditorTargetWindow? mRoot { get; set; }
    public Image? mIcon;
    public GameObject? mBG;
    public EditorTarget? choice;

    /// <summary>
    /// The icon ignores raycasts so that clicks reach mBG, which holds the listener.
    /// </summary>
    public static UiNode Layout() =>
        new UiNode("mPrefab").Size(100, 100).Controller<EditorTargetElement>().Children(
            Ui.Image("mBG", null, new Color(1, 1, 1, 0.14f)).Size(96, 96).Children(
                Ui.Image("mIcon", null).Size(IconSize, IconSize).RaycastTarget(false)));

    public void Init(EditorTargetWindow root)
    {
        mRoot = root;
        EditorUi.OnClick(mBG, () =>
        {
            if (choice != null) mRoot?.Choose(choice);
        });
    }

    public void Show(EditorTarget shown)
    {
        // Set before the icon check, so a click still works without an image.
        choice = shown;
        if (mIcon == null) return;
        mIcon.Sprite = EditorSprites.Get(GoalIcons.SpriteName(shown.itemType, shown.colorType));
        // A kind without a picture hides the image but stays clickable through mBG.
        mIcon.Enabled = mIcon.Sprite != null;
        if (mIcon.Transform is RectTransform rt)
        {
            rt.SizeDelta = new Vector2(IconSize, IconSize);
            rt.LocalScale = Vector3.One;
        }
    }
}
