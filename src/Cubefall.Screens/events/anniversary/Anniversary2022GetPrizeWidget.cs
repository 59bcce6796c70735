using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// The prize sequence over an anniversary window after a claim: the claimed prize pops up and flies to its place; a
/// tap on Continue shrinks it and the next stage's prize pops up and flies the same way while the widget fades out;
/// then the window's done action runs.
/// </summary>
public sealed class Anniversary2022GetPrizeWidget : Behaviour
{
    public const string BurstSound = "qm_sound_StarArrival";

#pragma warning disable CS0649 // bound from the template by name
    [SetByOwner]
    public CanvasGroup? mCanvasGroup;
    public Text? mTextTitle;
    public GameObject? mButtonContinue;
    public Text? mTextContinue;
    public GameObject? mBlock;
    public Anniversary2022GetPrize_Old? mOldPrize;
    public Anniversary2022GetPrize_New? mNewPrize;
#pragma warning restore CS0649

    public Action? doneAction;
    private bool _wired;

    /// <summary>Whether the blocker stands (Continue cannot be pressed).</summary>
    public bool Blocked => WindowKit.IsShown(mBlock);

    protected override void Awake()
    {
        mCanvasGroup ??= GetComponent<CanvasGroup>();
        Wire();
    }

    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        if (mButtonContinue.IsAlive()) UIClickListener.Get(mButtonContinue!, true, 0.9f).onClick = _ => OnContinueClicked();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "Congratulations");
        LanguageTexts.Apply(mTextContinue, "TapToContinue");
    }

    /// <summary>The reward items of a stage prize: one per count above 0, in the prize's order.</summary>
    public static List<RewardItem> BuildRewardItems(EventStagePrize prize) => StagePrizeItems.Of(prize);

    public void Show(IReadOnlyList<RewardItem> items, Action? done)
    {
        Wire();
        doneAction = done;
        if (items.Count > 0 && mOldPrize.IsAlive())
        {
            mOldPrize!.GameObject.SetActive(true);
            mOldPrize.SetPrize(items[0]);
        }
        WindowKit.Show(mNewPrize?.GameObject, false);
        WindowKit.Show(mBlock, true);
        if (mCanvasGroup.IsAlive())
        {
            mCanvasGroup!.Alpha = 0;
            Fade(1f, 0.3f);
        }
        if (mOldPrize.IsAlive() && items.Count > 0) mOldPrize!.Fly(() => Tween.DelayedCall(0.5f, () => WindowKit.Show(mBlock, false)).SetTarget(this));
        else Tween.DelayedCall(0.5f, () => WindowKit.Show(mBlock, false)).SetTarget(this);
    }

    public void OnContinueClicked()
    {
        if (Blocked) return;
        AudioManager.GetInstance()?.PlaySound("qm_sound_button_clicked");
        WindowKit.Show(mBlock, true);
        if (!mOldPrize.IsAlive())
        {
            NextPrize();
            return;
        }
        mOldPrize!.Transform.DoScale(0f, 0.2f).SetEase(Ease.OutSine).SetTarget(mOldPrize.Transform).OnComplete(NextPrize);
    }

    /// <summary>The manager whose next stage the sequence shows: the New Year twin while it runs.</summary>
    public static AnniversaryCollectEvent ManagerInUse =>
        Anniversary2022_NewYear_2023.GetInstance().IsValid == 1 ? Anniversary2022_NewYear_2023.GetInstance() : Anniversary2022Manager.GetInstance();

    private void NextPrize()
    {
        var manager = ManagerInUse;
        var items = BuildRewardItems(manager.GetStagePrize(manager.CurStage));
        if (items.Count == 0 || !mNewPrize.IsAlive())
        {
            FadeOut(0f);
            return;
        }
        mNewPrize!.GameObject.SetActive(true);
        mNewPrize.Show(items[0], Finish);
        FadeOut(0.6f);
    }

    private void FadeOut(float delay)
    {
        if (!mCanvasGroup.IsAlive())
        {
            if (delay <= 0) Finish();
            return;
        }
        var fade = Fade(0f, 0.3f).SetDelay(delay);
        // With no next prize the fade ends the sequence; else the next prize's landing does.
        if (delay <= 0) fade.OnComplete(Finish);
    }

    private Tween Fade(float alpha, float seconds)
    {
        var g = mCanvasGroup!;
        return Tween.To(() => g.Alpha, v => g.Alpha = v, alpha, seconds).SetTarget(g);
    }

    private void Finish()
    {
        if (!this.IsAlive() || !GameObject.ActiveSelf) return;
        GameObject.SetActive(false);
        var done = doneAction;
        doneAction = null;
        done?.Invoke();
    }

    /// <summary>
    /// A collect burst under <paramref name="at"/>: made from its template at the point with a uniform scale (in
    /// hundredths of the template's own size), sorted over the window, gone after two seconds; it rings.
    /// </summary>
    public static GameObject? Burst(Template? template, Transform at, float scale, int sortingOrder)
    {
        AudioManager.GetInstance()?.PlaySound(BurstSound);
        if (template == null) return null;
        var burst = EngineObject.Instantiate(template, at);
        burst.Transform.LocalPosition = Vector3.Zero;
        var s = scale / 100f;
        burst.Transform.LocalScale = new Vector3(s * 0.4f, s * 0.4f, 1);
        burst.Transform.DoScale(new Vector3(s, s, 1), 0.3f).SetEase(Ease.OutBack).SetTarget(burst.Transform);
        if (burst.GetComponent<Image>() is { } image) image.DoFade(0f, 0.6f).SetDelay(0.9f).SetTarget(image);
        SortingOrderSetter.Apply(burst, sortingOrder);
        EngineObject.Destroy(burst, 2f);
        return burst;
    }
}
