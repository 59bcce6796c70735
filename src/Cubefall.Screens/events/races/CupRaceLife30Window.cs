/*
 * Plays a staggered reveal each time the window is enabled and passes control on when it is
 * closed. OnEnable starts the reveal routine, which shrinks the parts to nothing and then grows
 * them in list order; OnDisable stops it and leaves them shrunk for the next showing. The close
 * button and Escape both end in OnClose, which hides the window and runs the action given to
 * SetCloseCallback.
 */
using System.Collections;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;

namespace Cubefall.Events.Races;

/// <summary>
/// The notice after the heat's first win: the race is on and 30 minutes of infinite lives were given. Its parts pop
/// in one after another on every showing; a tap closes it at once and runs its close action, on every close.
/// </summary>
public sealed class CupRaceLife30Window : BaseWindow, ICloseCallbackWindow, IDevShowSample
{
    public const int SortingOrder = 126;
    /// <summary>
    /// Growth outlasts the stagger, so neighbouring parts overlap: the third part starts about 0.2
    /// s in and reaches full size at about 0.6 s.
    /// </summary>
    public const float RevealSeconds = 0.4f, RevealStagger = 0.1f;

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTitle;
    public Text? mTextStart;
    public GameObject? mButtonClose;
    public Text? mTextClose;
    /// <summary>
    /// The list order is the order of the reveal.
    /// </summary>
    public List<Transform> mObj_List = new();
#pragma warning restore CS0649

    private static readonly LiveInstance<CupRaceLife30Window> Live = new();

    /// <summary>
    /// Kept after a close, so it runs again at the next one unless SetCloseCallback replaces it;
    /// null means nothing follows.
    /// </summary>
    private Action? _close;

    public static CupRaceLife30Window? GetInstance() => Live.Value;

    protected override void Awake() => Live.Set(this);

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(CupRaceLife30Window), () =>
        GameUi.Window(nameof(CupRaceLife30Window), SortingOrder).Controller<CupRaceLife30Window>().Children(
            Ui.Blocker("Dim", 0.75f),
            Ui.Panel("mObj_List").Stretch().Children(
                RewardsUi.Ribbon("mTextTitle", "Cup Race", 0).At(0, 330),
                Ui.Panel("Gift", 360, 300).At(0, 100).Children(
                    GameUi.Image("Glow", ArtNames.Glow).Size(360, 360).RaycastTarget(false),
                    GameUi.Image("Cup", SpriteNames.icon_cup).Size(150, 150).At(-70, 20).RaycastTarget(false),
                    GameUi.Image("Heart", SpriteNames.qm_heart_Infinite).Size(130, 130).At(80, -10).RaycastTarget(false),
                    RewardsUi.Number("Minutes", "30m", 44).Size(160, 60).At(80, -90)),
                Ui.Text("mTextStart", "", 34, Color.White).Size(600, 150).At(0, -150).Align(TextAnchor.MiddleCenter).Bold()
                    .Outline(Color.FromBytes(40, 30, 80), 2.5f).BestFit(16, 34).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Body()),
                RewardsUi.Button("mButtonClose", "mTextClose", ArtNames.ButtonGreen, "Tap to continue", 360).At(0, -330))));

    public void SetCloseCallback(Action? action) => _close = action;

    protected override void Start()
    {
        UIClickListener.OnTap(mButtonClose, OnClose);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        mAc_ESC = _ => OnClose();
    }

    protected override void OnDestroy()
    {
        // Pairs with the subscription in Start; without it the language manager would keep calling
        // a destroyed window.
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
        Live.Clear(this);
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "CupTittle");
        LanguageTexts.Apply(mTextStart, "CupRaceStartedDesc");
        LanguageTexts.Apply(mTextClose, "TapToContinue");
    }

    protected override void OnEnable() => RestartAnimation();

    protected override void OnDisable()
    {
        StopAllRoutines();
        // Leaves the parts at zero scale, so the next showing cannot flash them at full size
        // before its reveal begins.
        ResetAnimation();
    }

    public void ResetAnimation()
    {
        foreach (var t in mObj_List)
        {
            if (!t.IsAlive()) continue;
            // The tween is killed before the scale is set, as a running one would overwrite the
            // zero on its next step.
            t.DoKill();
            t.LocalScale = Vector3.Zero;
        }
    }

    public void RestartAnimation()
    {
        // A reveal already under way is stopped first, or two routines would scale the same parts
        // at different times.
        StopAllRoutines();
        StartRoutine(RevealRoutine());
    }

    /// <summary>Each part grows in 0.4 s, a tenth of a second after the one before.</summary>
    private IEnumerator RevealRoutine()
    {
        ResetAnimation();
        foreach (var t in mObj_List)
        {
            // A destroyed part is not scaled but still takes its 0.1 s, so the parts after it keep
            // their timing.
            if (t.IsAlive()) t.DoScale(1f, RevealSeconds).SetEase(Ease.OutBack);
            yield return Wait.Seconds(RevealStagger);
        }
    }

    public void OnClose()
    {
        RaceUi.Click();
        // Hidden before the action runs, so an action that opens another window finds this one
        // already gone. Deactivating also triggers OnDisable, which cuts a reveal still in
        // progress.
        if (this.IsAlive() && GameObject.ActiveSelf) GameObject.SetActive(false);
        _close?.Invoke();
    }

    /// <summary>
    /// Nothing to prepare: the texts come from Start and the reveal from OnEnable, and neither
    /// reads the race's state.
    /// </summary>
    public void ShowSample() { }
}
