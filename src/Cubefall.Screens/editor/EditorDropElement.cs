/*
 * Shows one drop entry and passes a typed weight to the owning window, which stores it and then
 * calls Show again on the visible elements.
 */
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Editor;

/// <summary>One entry of the drop dialog: its picture and its weight field.</summary>
public sealed class EditorDropElement : Behaviour
{
    public const float IconLimit = 64;

    public EditorDropWindow? mRoot { get; set; }
    public Image? mIcon;
    public InputField? mInputField_Num;
    public DropItemInfo? entry;

    public static UiNode Layout() =>
        new UiNode("mPrefab").Size(100, 110).Controller<EditorDropElement>().Children(
            Ui.Image("mIcon", null).Size(IconLimit, IconLimit).At(0, 18).RaycastTarget(false),
            EditorUi.Field("mInputField_Num", 80, 34).At(0, -36));

    /// <summary>
    /// Call once per element, since a second call would add a second listener. The listener reads
    /// entry when editing ends, so Show may swap the entry without wiring anything again.
    /// </summary>
    public void Init(EditorDropWindow root)
    {
        mRoot = root;
        mInputField_Num?.OnEndEdit.AddListener(text =>
        {
            EditorUi.PlayClick();
            if (entry != null) mRoot?.SetWeight(entry, EditorUi.ReadInt(text));
        });
    }

    public void Show(DropItemInfo shown)
    {
        entry = shown;
        if (mIcon != null)
        {
            var sprite = EditorSprites.Get(shown.spriteName);
            mIcon.Sprite = sprite;
            LevelEditorDropElement.FitIcon(mIcon, sprite, IconLimit);
        }
        EditorUi.SetText(mInputField_Num, shown.weight);
    }
}
