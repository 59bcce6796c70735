/*
 * Plays the gathering that follows a race start, then waits for a tap to close. OnEnable wires the
 * handlers once, puts the banner away, builds hidden portraits and starts two routines: one
 * reveals the title, prize, progress and close button, the other runs the counter. The counter
 * drives the crowd, since SetCount switches portraits on, and a LavaStartedElement animates itself
 * when switched on. OnDisable stops the routines, gives the banner back and destroys the
 * portraits, so the next showing builds a fresh crowd.
 */
using System.Collections;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>Right after a start: the hundred participants gather while the counter runs up to 100, beside the grand prize.</summary>
public sealed partial class LavaStartedWindow : BaseWindow, ICloseCallbackWindow, IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mTextTitle;
    public GameObject? mImage_Prize;
    public GameObject? mImage_Progress;
    public Text? mTextDesc;
    public Text? mTextGrandPrize;
    public Text? mTextGoldNum;
    public Text? mTextProgress;
    public Text? mTextMax;
    public GameObject? mProgress_Group;
    public RectTransform? mContent;
    public List<Transform> mPosList = new();
    public GameObject? mButtonClose;
    public Text? mTextClose;
#pragma warning restore CS0649

    public readonly List<GameObject> portraitElements = new();
    public Action? closeCallback;
    private bool _wired;

    public void SetCloseCallback(Action? action) => closeCallback = action;

    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        UIClickListener.OnTap(mButtonClose, OnClose);
        // Written once here and again at each language change, not at each showing.
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        mAc_ESC = _ => OnClose();
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LavaLook.Apply(mTextTitle?.GetComponent<Text>(), "LavaTittle");
        LavaLook.Apply(mTextDesc, "LavaStartDesc");
        LavaLook.Apply(mTextGrandPrize, "LavaAwardDesc");
        LavaLook.Apply(mTextClose, "TapToContinue");
        if (mTextGoldNum.IsAlive()) mTextGoldNum!.Value = LavaLook.N0(LavaActivityManager.PrizePool);
        if (mTextMax.IsAlive()) mTextMax!.Value = LavaActivityManager.PlayerCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // Its Tap to continue stands at the screen's foot: the banner goes while it shows.
    private bool _bannerHidden;

    protected override void OnEnable()
    {
        Wire();
        _bannerHidden = NativeBridge.PutBannerAway();
        // Must precede CountRoutine: SetCount walks portraitElements, and with an empty list the
        // counter would run with no crowd.
        CreatePortraits();
        StartRoutine(RevealRoutine());
        StartRoutine(CountRoutine());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        NativeBridge.GiveBannerBack(ref _bannerHidden);
        ResetReveal();
        foreach (var p in portraitElements)
            if (p.IsAlive()) EngineObject.Destroy(p);
        portraitElements.Clear();
    }

    private IEnumerable<GameObject?> Revealed => new[] { mTextTitle, mImage_Prize, mImage_Progress, mButtonClose };

    private void ResetReveal()
    {
        foreach (var go in Revealed) LavaLook.Reset(go);
    }

    /// <summary>One hidden portrait per position, at most a hundred, the first participants first.</summary>
    public void CreatePortraits()
    {
        if (!mContent.IsAlive()) return;
        var race = LavaActivityManager.GetInstance();
        // The shorter of the two limits wins: 40 positions give 40 portraits, while 120 positions
        // stop at PlayerCount.
        for (int a = 0; a < mPosList.Count && a < LavaActivityManager.PlayerCount; a++)
        {
            var go = LavaStartedElement.Create(mContent!.Transform);
            // Copied without conversion, so the position markers must share mContent's local
            // space.
            go.Transform.LocalPosition = mPosList[a].LocalPosition;
            go.GetComponent<LavaStartedElement>()!.SetPlayer(race.GetRivalByIndex(a));
            // Each new portrait goes before the earlier ones in sibling order, so participant 0
            // ends up as the last of the portraits.
            go.Transform.SetAsFirstSibling();
            portraitElements.Add(go);
        }
    }

    private IEnumerator RevealRoutine()
    {
        ResetReveal();
        foreach (var go in new[] { mTextTitle, mImage_Prize, mImage_Progress })
        {
            LavaLook.ScaleIn(go);
            yield return Wait.Seconds(0.1f);
        }
        // With three parts 0.1 s apart this puts the close button at about 1.8 s, just before the
        // count ends at about 2 s.
        yield return Wait.Seconds(1.5f);
        LavaLook.ScaleIn(mButtonClose);
        yield return Wait.Seconds(0.1f);
    }

    /// <summary>The counter runs from 1 to 100, and the portraits come in as it passes their share.</summary>
    private IEnumerator CountRoutine()
    {
        SetCount(1);
        yield return Wait.Seconds(0.5f);
        // InCubic starts slowly: at three quarters of the time the counter is only about 42% of
        // the way, so the crowd thickens towards the end.
        Tween.Float(1, LavaActivityManager.PlayerCount, 1.5f, SetCount).SetEase(Ease.InCubic).SetTarget(this);
        if (mProgress_Group.IsAlive())
        {
            var t = mProgress_Group!.Transform;
            var s = Tween.Sequence();
            // Four pulses of 0.334 s and the 0.167 s rise to 1.2 take about 1.5 s, so the sound
            // falls as the counter reaches its end.
            for (int i = 0; i < 4; i++)
            {
                s.Append(t.DoScale(1.1f, 0.167f).SetEase(Ease.OutSine));
                s.Append(t.DoScale(1f, 0.167f).SetEase(Ease.OutSine));
            }
            s.Append(t.DoScale(1.2f, 0.167f).SetEase(Ease.OutSine));
            s.AppendCallback(() => SoundThrottle.GetInstance().PlaySound("sound_turn_table_result", 0.1f));
            s.Append(t.DoScale(1f, 0.167f).SetEase(Ease.OutSine));
        }
    }

    /// <summary>Shows the counter at a value, with every portrait whose share it has reached.</summary>
    public void SetCount(float v)
    {
        if (mTextProgress.IsAlive()) mTextProgress!.Value = LavaLook.N0(MathF.Truncate(v));
        // Maps the counter onto however many portraits there are: with 40 portraits and a
        // PlayerCount of 100, a value of 50 gives 20 and shows indexes 0 to 20. At 100 the bound
        // is 40, past the last index, so all are shown. A lower value later hides nothing.
        int upTo = (int)MathF.Floor(v / LavaActivityManager.PlayerCount * portraitElements.Count);
        for (int i = 0; i < portraitElements.Count; i++)
            if (i <= upTo && portraitElements[i].IsAlive() && !portraitElements[i].ActiveSelf) portraitElements[i].SetActive(true);
    }

    public int ShownPortraits => portraitElements.Count(p => p.IsAlive() && p.ActiveSelf);

    public void OnClose()
    {
        LavaLook.Click();
        GameObject.SetActive(false);
        closeCallback?.Invoke();
    }

    public void ShowSample()
    {
        // Sample data goes in first, since the re-enable rebuilds the portraits from the manager.
        LavaActivityManager.GetInstance().UseSample();
        GameObject.SetActive(false);
        GameObject.SetActive(true);
    }
}

/// <summary>A gathering portrait: it flies in from below when it is shown.</summary>
public sealed class LavaStartedElement : Behaviour
{
    public Transform? mGroup;

    public static GameObject Create(Transform parent)
    {
        var go = LavaLook.Portrait("Started", 80).Build(parent);
        var e = go.AddComponent<LavaStartedElement>();
        e.mGroup = go.Transform.Find("mScale_Obj/mScale_Jump");
        go.SetActive(false);
        return go;
    }

    public void SetPlayer(LavaActivityPlayer p) => LavaLook.Show(GameObject, p, 1f, 0.7f);

    protected override void OnEnable()
    {
        // Null until Create has set it, so an enable before then plays nothing.
        if (mGroup == null) return;
        var dest = Vector3.Zero;
        // Starts 60 below and at zero scale, stretches tall for 0.165 s, rises while flattening
        // for 0.099 s, then settles in 0.066 s: 0.33 s in all.
        mGroup.LocalPosition = dest + new Vector3(0, -60, 0);
        mGroup.LocalScale = Vector3.Zero;
        var s = Tween.Sequence();
        s.Append(mGroup.DoScale(new Vector3(0.95f, 1.05f, 1), 0.165f));
        s.Append(mGroup.DoLocalMove(dest, 0.099f).SetEase(Ease.OutCubic));
        s.Join(mGroup.DoScale(new Vector3(1.05f, 0.95f, 1), 0.099f).SetEase(Ease.InSine));
        s.Append(mGroup.DoScale(Vector3.One, 0.066f).SetEase(Ease.InSine));
    }

    protected override void OnDisable()
    {
        // Stops a fly-in cut short, so it cannot go on moving a portrait that is hidden or being
        // destroyed.
        if (mGroup != null) Tween.Kill(mGroup);
    }
}
