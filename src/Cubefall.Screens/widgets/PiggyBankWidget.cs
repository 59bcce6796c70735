using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Widgets;

/// <summary>
/// The piggy bank on the victory screen: its coins counting up as the flying coins land, "Full" at its capacity,
/// a shake when it filled up; below its level, where it unlocks; between periods, that it opens again soon.
/// </summary>
public sealed class PiggyBankWidget : Behaviour
{
    /// <summary>The widget tells of the bank from this level on (the bank itself opens one level earlier).</summary>
    public const int ShowFromLevel = 35;
    public const int CoinStep = 3;
    public const string CollectSound = "qm_sound_gold_collect";

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextGold, mTextDesc, mTextTitle;
    public Transform? mShake;
#pragma warning restore CS0649

    private string _fullText = "Full";
    private bool _shakeArmed;
    private Routine? _shake;

    /// <summary>The amount on display, stepping up by one a frame towards the target.</summary>
    public int Displayed { get; private set; }
    public int Target { get; private set; }

    private static PiggyBankLink.Links Bank => PiggyBankLink.L;

    protected override void OnEnable()
    {
        _fullText = LanguageManager.GetInstance().GetText("IsFull")?.Text ?? "Full";
        LanguageTexts.Apply(mTextTitle, "PiggyBankTitle");
        if (ProgressManager.GetInstance().CurrentLevel < ShowFromLevel)
        {
            ShowCoins(false);
            Describe("UnlockOn45Level", ShowFromLevel.ToString(CultureInfo.InvariantCulture));
        }
        else if (Bank.IsValid())
        {
            ShowCoins(true);
            if (mTextDesc.IsAlive()) mTextDesc!.GameObject.SetActive(false);
            Displayed = Target = Bank.ShownCoins();
            ShowNumber();
        }
        else
        {
            ShowCoins(false);
            Describe("UnOpen", null);
        }
        if (_shakeArmed)
        {
            _shakeArmed = false;
            Shake();
        }
    }

    protected override void OnDisable()
    {
        StopRoutine(_shake);
        _shake = null;
        if (mShake.IsAlive()) mShake!.LocalRotationZ = 0;
        Bank.SyncShownProgress();
    }

    protected override void Update()
    {
        if (Displayed >= Target) return;
        Displayed++;
        ShowNumber();
    }

    /// <summary>A landed coin: the target moves three coins on, never past what the bank holds.</summary>
    public void StepShownCoins() => Target = Math.Min(Target + CoinStep, Bank.SavedCoins());

    /// <summary>The bank is already full: it shakes when the widget next shows.</summary>
    public void MarkFillDone() => _shakeArmed = true;

    public bool ShakeArmed => _shakeArmed;

    private void ShowNumber()
    {
        if (!mTextGold.IsAlive()) return;
        mTextGold!.Value = Displayed < Bank.Capacity() ? Displayed.ToString(CultureInfo.InvariantCulture) : _fullText;
    }

    private void Describe(string key, string? level)
    {
        if (!mTextDesc.IsAlive()) return;
        mTextDesc!.GameObject.SetActive(true);
        var text = LanguageManager.GetInstance().GetText(key);
        if (text == null) return;
        mTextDesc!.Value = level == null ? text.Text : text.Text.Replace("55", level);
        UiFonts.ApplyLanguage(mTextDesc);
    }

    // The coins' row: the coin and its number.
    private void ShowCoins(bool on)
    {
        if (mTextGold.IsAlive()) (mTextGold!.Transform.Parent?.GameObject ?? mTextGold.GameObject).SetActive(on);
    }

    private void Shake()
    {
        StopRoutine(_shake);
        _shake = StartRoutine(ShakeRoutine());
    }

    private IEnumerator ShakeRoutine()
    {
        yield return Wait.Seconds(1.8f);
        AudioManager.GetInstance()?.PlaySound(CollectSound);
        if (!mShake.IsAlive()) yield break;
        var t = mShake!;
        var seq = Tween.Sequence().SetTarget(t);
        seq.Append(t.DoLocalRotateZ(10, 0.05f));
        for (var i = 0; i < 6; i++) seq.Append(t.DoLocalRotateZ(i % 2 == 0 ? -10 : 10, 0.1f));
        seq.Append(t.DoLocalRotateZ(0, 0.05f));
    }

    /// <summary>The widget: a plate with the pig, the bank's name, its coins or a line about it.</summary>
    /// <summary>
    /// Keeps the bank to the band's left part, its plate ending before the puzzle widget's place, or gives it the
    /// whole band again; the pig stays where the coins land.
    /// </summary>
    public void SetNarrow(bool narrow)
    {
        Place("Plate", narrow ? new Vector2(340, 150) : new Vector2(540, 150), narrow ? -100 : 0);
        float textX = narrow ? -12 : 80, textWidth = narrow ? 160 : 330;
        Place("mTextTitle", new Vector2(textWidth, 44), textX);
        Place("CoinRow", new Vector2(textWidth, 64), textX);
        Place("mTextDesc", new Vector2(textWidth, 70), textX);
    }

    private void Place(string child, Vector2 size, float x)
    {
        if (Transform.Find(child) is not RectTransform rt) return;
        rt.SizeDelta = size;
        rt.AnchoredPosition = new Vector2(x, rt.AnchoredPosition.Y);
    }

    public static UiNode Node(string name) =>
        Ui.Panel(name, 540, 150).Controller<PiggyBankWidget>().Children(
            GameUi.Image("Plate", "ui_panel_inner", sliced: true).Size(540, 150).RaycastTarget(false),
            Ui.Panel("mShake", 150, 130).At(-170, 0).Children(
                GameUi.Image("Pig", "piggy_bank").Size(150, 128).RaycastTarget(false)),
            Ui.Text("mTextTitle", "Piggy Bank", 30, Color.FromBytes(122, 72, 40)).Size(330, 44).At(80, 36)
                .Align(TextAnchor.MiddleCenter).Bold().BestFit(14, 30).Set<Text>(t => t.RaycastTarget = false),
            Ui.Panel("CoinRow", 330, 64).At(80, -24).Children(
                GameUi.Image("Coin", "qm_coin").Size(50, 50).At(-90, 0).RaycastTarget(false),
                Ui.Text("mTextGold", "0", 44, Color.White).Size(200, 60).At(30, 0).Align(TextAnchor.MiddleCenter).Bold()
                    .Outline(Color.FromBytes(16, 30, 80), 2.5f).BestFit(14, 44).Set<Text>(t => t.RaycastTarget = false)),
            Ui.Text("mTextDesc", "", 28, Color.FromBytes(122, 72, 40)).Size(330, 70).At(80, -24)
                .Align(TextAnchor.MiddleCenter).BestFit(12, 28).Set<Text>(t => t.RaycastTarget = false).Active(false));
}
