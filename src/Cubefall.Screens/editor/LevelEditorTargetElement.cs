/*
 * Shows one goal slot and reports edits to the window instead of changing the goal itself. Init
 * hooks up the picture's tap and the count field, which call the window with the slot's index; the
 * window writes the level's record and comes back through Show to redraw.
 */
using System.Numerics;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Widgets;

namespace Cubefall.Editor;

/// <summary>One goal slot of the editor window: a tap on the picture picks the kind, the field sets the count.</summary>
public sealed class LevelEditorTargetElement : Behaviour
{
    public const float IconSize = 50;

    public LevelEditorWindow? mRoot { get; set; }
    public int index;
    public EditorTarget? target;
    public Image? mIcon;
    public InputField? mInputField_Num;
    public GameObject? mBG;

    public static UiNode Layout(int i) =>
        new UiNode("Target" + i).Size(80, 110).Controller<LevelEditorTargetElement>().Children(
            Ui.Image("mBG", null, new Color(1, 1, 1, 0.18f)).Size(70, 64).At(0, 20).Children(
                Ui.Image("mIcon", null).Size(IconSize, IconSize).RaycastTarget(false)),
            EditorUi.Field("mInputField_Num", 70, 34).At(0, -34));

    /// <summary>
    /// Each call adds another end-edit listener, so a second Init would report one edit twice.
    /// </summary>
    public void Init(LevelEditorWindow window, int slot)
    {
        mRoot = window;
        index = slot;
        // The background takes the tap because the icon ignores raycasts and is hidden for an
        // empty slot, which must still open the picker.
        EditorUi.OnClick(mBG, () => mRoot?.OpenTargetPicker(index));
        mInputField_Num?.OnEndEdit.AddListener(text =>
        {
            EditorUi.PlayClick();
            mRoot?.SetTargetCount(index, EditorUi.ReadInt(text));
        });
    }

    public void Show(EditorTarget shown)
    {
        target = shown;
        if (mIcon != null)
        {
            mIcon.GameObject.SetActive(shown.itemType != EItemType.none);
            mIcon.Sprite = EditorSprites.Get(GoalIcons.SpriteName(shown.itemType, shown.colorType));
            if (mIcon.Transform is RectTransform rt)
            {
                rt.SizeDelta = new Vector2(IconSize, IconSize);
                rt.LocalScale = Vector3.One;
            }
        }
        EditorUi.SetText(mInputField_Num, shown.count);
    }
}
