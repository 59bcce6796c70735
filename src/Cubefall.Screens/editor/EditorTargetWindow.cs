/*
 * Offers a fixed set of goal kinds and returns the picked one with the slot number it was opened
 * for. Awake fills choices, builds the elements and pairs the two lists by index, so nothing
 * depends on the level being edited. The opener calls Setup before a pick; a click then runs from
 * the element's Init listener to Choose, which invokes onChosen and closes.
 */
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Level;
using static Cubefall.Level.EItemType;

namespace Cubefall.Editor;

/// <summary>The goal-kind picker: the 42 kinds a goal may ask for; a pick goes back to the slot that opened it.</summary>
public sealed partial class EditorTargetWindow : EditorDialog, IDevShowSample
{
    /// <summary>
    /// More elements than the 42 choices: numbers 42 to 60 are built and then hidden.
    /// </summary>
    public const int ElementCount = 61;

    protected override float CloseSeconds => 0.1f;

    public GameObject? mButtonClose;
    public GameObject? mPrefab;
    public Transform? mContent;
    public readonly List<EditorTarget> choices = new();
    public readonly List<EditorTargetElement> elements = new();
    public int slot;
    public Action<int, EditorTarget>? onChosen;

    protected override void Awake()
    {
        base.Awake();
        EditorUi.OnClick(mButtonClose, CloseLater);
        choices.Clear();
        choices.AddRange(Choices());
        if (mPrefab != null && mContent != null)
        {
            // Number 0 is the template's own element; the rest are built under mContent.
            AddElement(mPrefab, 0);
            for (int i = 1; i < ElementCount; i++) AddElement(EditorTargetElement.Layout().Build(mContent), i);
        }
        for (int i = 0; i < elements.Count; i++)
        {
            var shown = i < choices.Count;
            elements[i].GameObject.SetActive(shown);
            if (shown) elements[i].Show(choices[i]);
        }
    }

    private void AddElement(GameObject go, int i)
    {
        go.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var e = go.GetComponent<EditorTargetElement>()!;
        e.Init(this);
        elements.Add(e);
    }

    /// <summary>The goal kinds in picker order, each with count 0; the first is the empty kind.</summary>
    public static List<EditorTarget> Choices()
    {
        var list = new List<EditorTarget>();
        // The count stays 0 because a choice names a kind and not an amount.
        void Add(EItemType kind, EColorType colour = EColorType.none) => list.Add(new EditorTarget(kind, colour, 0));
        Add(EItemType.none);
        foreach (var c in EditorCards.Colours) Add(cube, c);
        // Some kinds come twice, once without a colour and once with autoMax, as two separate
        // goals.
        Add(balloon); Add(balloon, EColorType.autoMax);
        Add(box); Add(box, EColorType.autoMax);
        foreach (var k in new[] { bear, small_panda_2022_5_17, cage, bubble, metalBox, nanGua }) Add(k);
        Add(paintedEggshell, EColorType.autoMax);
        foreach (var k in new[] { smallPig, horse, candy, moneyBag, smallChicken, duck_cage, ufo, movingPig, helicopter }) Add(k);
        Add(magicPotion, EColorType.autoMax);
        foreach (var k in new[] { virus, compass, windmill, clock, penguin }) Add(k);
        Add(bowling); Add(bowling, EColorType.autoMax);
        Add(snowman);
        Add(huoJian, EColorType.autoMax); Add(dieHanTa, EColorType.autoMax); Add(paint_box, EColorType.autoMax);
        Add(pencil); Add(bread);
        Add(timeBomb, EColorType.autoMax);
        return list;
    }

    public void Setup(int targetSlot, Action<int, EditorTarget> chosen)
    {
        slot = targetSlot;
        onChosen = chosen;
    }

    public void Choose(EditorTarget choice)
    {
        // Passes the picker's own object and not a copy, so a receiver that changes it also
        // changes the entry in choices. Without Setup the pick is dropped and the window still
        // closes.
        onChosen?.Invoke(slot, choice);
        CloseLater();
    }

    public void ShowSample() { }
}
