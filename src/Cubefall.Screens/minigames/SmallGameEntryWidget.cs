using System.Collections;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.MiniGames.Windows;

/// <summary>An entry button with the small games' title, shown while an unlocked game waits; it opens the preview.</summary>
public sealed class SmallGameEntryWidget : Behaviour
{
    // The holiday packs and the plant-tree event take this place on screen while they run.
    public static readonly string[] HidingFlags =
    {
        "qm_KeyIsValid_FatherDayPackManager", "qm_KeyIsValid_MotherDayPackManager",
    };

    public GameObject? mGroup;
    public GameObject? mButtonPlay;
    public Text? mTextTitle;

    private static readonly LiveInstance<SmallGameEntryWidget> Live = new();
    private bool _subscribed;

    public static SmallGameEntryWidget? GetInstance() => Live.Value;

    protected override void Awake() => Live.Set(this);

    protected override void Start()
    {
        WindowKit.OnClickWithSound(mButtonPlay, OnPlay);
        RefreshTitle();
        LanguageManager.GetInstance().LanguageChanged += RefreshTitle;
        _subscribed = true;
    }

    protected override void OnEnable() => StartRoutine(VisibilityLoop());

    protected override void OnDestroy()
    {
        Live.Clear(this);
        if (_subscribed) LanguageManager.GetInstance().LanguageChanged -= RefreshTitle;
    }

    public void RefreshTitle()
    {
        if (this.IsAlive()) WindowKit.Key(mTextTitle, "SmallGameName");
    }

    /// <summary>
    /// Shown while a game waits and no holiday pack or plant-tree event holds the place: the Thanksgiving pack and
    /// the plant-tree event are asked, the other two packs' stored flags read.
    /// </summary>
    public static bool ShouldShow()
    {
        if (Events.PlantTreeManager.GetInstance().IsValid == 1 || Events.HolidayPackLink.L.Thanksgiving.IsValid()) return false;
        foreach (var key in HidingFlags)
            if (Services.Prefs.GetInt(key, 0) == 1) return false;
        return SmallGameManager.GetInstance().GetFirstUndone() >= 0;
    }

    private IEnumerator VisibilityLoop()
    {
        while (true)
        {
            WindowKit.Show(mGroup, ShouldShow());
            yield return Wait.Seconds(1f);
        }
    }

    public void OnPlay() => WindowKit.Open(nameof(SmallGamePreviewWindow));

    /// <summary>The widget: the gamepad on its round base with the title under it.</summary>
    public static UiNode Layout(string name) =>
        Ui.Panel(name, 150, 160).Controller<SmallGameEntryWidget>().Children(
            Ui.Panel("mGroup", 150, 160).Children(
                GameUi.Image("mButtonPlay", "home_entry_base").Size(124, 124).At(0, 14).Children(
                    GameUi.Image("Icon", SmallGameArt.EntryIcon).Size(90, 90).At(0, 6).RaycastTarget(false)),
                GameUi.Image("Plate", "home_bar_plate", sliced: true).Size(140, 44).At(0, -52).RaycastTarget(false).Children(
                    WidgetText.Caption("mTextTitle", "Bonus game", 24).Stretch(4))));
}
