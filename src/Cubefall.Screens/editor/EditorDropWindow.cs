/*
 * Edits the drop weights and opening moves of the level in Info. Awake builds a fixed pool of
 * elements once, and Fill maps the drop list onto it by index, hiding the rest. An edit comes back
 * through SetWeight, which changes the list, refills the pool and refreshes the editor window if
 * there is one.
 */
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Editor;

/// <summary>The drop weights of the edited level, one field per entry of the fixed drop list, and its opening moves.</summary>
public sealed partial class EditorDropWindow : EditorDialog, IDevShowSample
{
    public const int ElementCount = 101;

    protected override float CloseSeconds => 0.1f;

    public GameObject? mButtonClose;
    public InputField? mInputField_Num;
    public GameObject? mPrefab;
    public Transform? mContent;
    public readonly List<EditorDropElement> elements = new();

    protected override void Awake()
    {
        base.Awake();
        EditorUi.OnClick(mButtonClose, CloseLater);
        // The parsed number is written back, so "007" turns into 7 and "abc" into 0.
        mInputField_Num?.OnEndEdit.AddListener(text =>
        {
            EditorUi.PlayClick();
            var n = EditorUi.ReadInt(text);
            if (Info is { } info) info.openingMoves = n;
            EditorUi.SetText(mInputField_Num, n);
        });
        if (mPrefab == null || mContent == null) return;
        // The template's own element becomes number 0, and the other 100 are built under mContent.
        AddElement(mPrefab, 0);
        for (int i = 1; i < ElementCount; i++) AddElement(EditorDropElement.Layout().Build(mContent), i);
    }

    private void AddElement(GameObject go, int i)
    {
        go.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var e = go.GetComponent<EditorDropElement>()!;
        e.Init(this);
        elements.Add(e);
    }

    protected override void OnEnable() => Fill();

    /// <summary>Every entry of the drop list, weighted or not.</summary>
    public void Fill()
    {
        var info = Info;
        if (info == null) return;
        EditorUi.SetText(mInputField_Num, info.openingMoves);
        // With 40 entries, elements 0 to 39 show and 40 to 100 are switched off.
        for (int i = 0; i < elements.Count; i++)
        {
            var shown = i < info.dropList.Count;
            elements[i].GameObject.SetActive(shown);
            if (shown) elements[i].Show(info.dropList[i]);
        }
    }

    public void SetWeight(DropItemInfo entry, int weight)
    {
        if (Info is { } info) LevelEditorBoard.SetDropWeight(info.dropList, entry, weight);
        // Rereads the list, so the field shows the stored weight rather than the typed text.
        Fill();
        LevelEditorWindow.GetInstance()?.RefreshDrops();
    }

    public void ShowSample()
    {
        UseSample();
        Fill();
    }
}
