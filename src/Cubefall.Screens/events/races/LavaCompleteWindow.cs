/*
 * Fills and animates the result of a won race each time its object is enabled. OnEnable takes the
 * finalist ids, puts the player's id 0 first, and only then writes the texts and portraits, since
 * both read that list. Two routines then run side by side: one scales the parts in, the other
 * counts the share up. OnDisable stops them and shrinks the parts for the next showing, and
 * OnClose hides the window before calling closeCallback.
 */
using System.Collections;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>A won race: the player and the other finalists, the grand prize and the player's share counting up.</summary>
public sealed partial class LavaCompleteWindow : BaseWindow, ICloseCallbackWindow, IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTitle;
    public GameObject? mImage_Prize;
    public Text? mTextGrandPrize;
    public Text? mTextGoldNum_Total;
    public Text? mTextYouWin;
    public GameObject? mAinPrize;
    public Text? mTextGoldNum_Ain;
    public GameObject? mAinElement;
    public Text? mTextDesc;
    public List<GameObject> mElementList = new();
    public Text? mText_GetAllPrize;
    public GameObject? mButtonClose;
    public Text? mTextClose;
#pragma warning restore CS0649

    /// <summary>
    /// Participant ids with the player's 0 at index 0, so the others start at index 1 and number
    /// Count - 1.
    /// </summary>
    public List<int> finalists = new();
    public Action? closeCallback;
    private bool _wired;
    private List<int>? _sample;

    public void SetCloseCallback(Action? action) => closeCallback = action;

    /// <summary>The share counted up to: the pool split between the finalists, never by less than one.</summary>
    public int Share => (int)Math.Ceiling(LavaActivityManager.PrizePool / (double)Math.Max(1, finalists.Count));

    private void Wire()
    {
        // OnEnable comes here at each showing; the flag keeps the tap handler and the language
        // subscription from being added twice.
        if (_wired) return;
        _wired = true;
        UIClickListener.OnTap(mButtonClose, OnClose);
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        mAc_ESC = _ => OnClose();
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    protected override void OnEnable()
    {
        Wire();
        SoundThrottle.GetInstance().PlaySound("sound_turn_table_result", 0.1f);
        // A list set by ShowSample takes the place of the race's own ids. ToList makes a copy, so
        // the insert below leaves the manager's data alone.
        finalists = _sample ?? LavaActivityManager.GetInstance().GetPassIds(LavaActivityManager.StageCount - 1).ToList();
        if (finalists.Count == 0 || finalists[0] != 0) finalists.Insert(0, 0);
        RefreshTexts();
        FillFinalists();
        StartRoutine(RevealRoutine());
        StartRoutine(GoldCountRoutine());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        ResetReveal();
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LavaLook.Apply(mTextTitle, "LavaCompleteTittle");
        // The text counts the others: four finalists fill in 3. A lone winner shares with nobody,
        // so the line is blanked.
        if (finalists.Count >= 2) LavaLook.Apply(mTextDesc, "LavaCompleteShareDesc", (finalists.Count - 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        else if (mTextDesc.IsAlive()) mTextDesc!.Value = "";
        LavaLook.Apply(mTextGrandPrize, "LavaAwardDesc");
        LavaLook.Apply(mTextClose, "TapToClaim");
        LavaLook.Apply(mTextYouWin, "LavaCompleteWinDesc");
        LavaLook.Apply(mText_GetAllPrize, "GetAllPrize");
        if (mTextGoldNum_Total.IsAlive()) mTextGoldNum_Total!.Value = LavaLook.N0(LavaActivityManager.PrizePool);
    }

    private void FillFinalists()
    {
        var race = LavaActivityManager.GetInstance();
        if (mAinElement.IsAlive()) LavaLook.Show(mAinElement!, race.GetRivalByIndex(0), 1f, 0.7f);
        for (int i = 0; i < mElementList.Count; i++)
        {
            // Slot i holds finalist i + 1, as index 0 has mAinElement. With four finalists slots 0
            // to 2 show and the rest hide; finalists beyond the slots get no portrait.
            bool shown = i + 1 < finalists.Count;
            mElementList[i].SetActive(shown);
            if (shown) LavaLook.Show(mElementList[i], race.GetRivalByIndex(finalists[i + 1]), 1f, 0.7f);
        }
        if (mText_GetAllPrize.IsAlive()) mText_GetAllPrize!.GameObject.SetActive(finalists.Count < 2);
    }

    private IEnumerable<GameObject?> Revealed => new GameObject?[]
    {
        mTextTitle?.GameObject, mImage_Prize, mTextYouWin?.GameObject, mAinPrize, mAinElement, mTextDesc?.GameObject,
        mText_GetAllPrize?.GameObject, mButtonClose,
    }.Concat(mElementList);

    private void ResetReveal()
    {
        foreach (var go in Revealed) LavaLook.Reset(go);
    }

    private IEnumerator RevealRoutine()
    {
        // Six parts 0.1 s apart, three portraits 0.05 s apart and the 0.5 s pause bring the close
        // button in at about 1.25 s, before the gold count ends at about 2 s.
        ResetReveal();
        foreach (var go in new[] { mTextTitle?.GameObject, mImage_Prize, mTextYouWin?.GameObject, mAinPrize, mAinElement, mTextDesc?.GameObject })
        {
            LavaLook.ScaleIn(go);
            yield return Wait.Seconds(0.1f);
        }
        // FillFinalists has already set which of these are active, so hidden ones are skipped and
        // take no wait.
        if (mText_GetAllPrize.IsAlive() && mText_GetAllPrize!.GameObject.ActiveSelf) LavaLook.ScaleIn(mText_GetAllPrize.GameObject);
        foreach (var e in mElementList)
        {
            if (!e.ActiveSelf) continue;
            LavaLook.ScaleIn(e);
            yield return Wait.Seconds(0.05f);
        }
        yield return Wait.Seconds(0.5f);
        LavaLook.ScaleIn(mButtonClose);
        yield return Wait.Seconds(0.1f);
    }

    private IEnumerator GoldCountRoutine()
    {
        // Read once, so the tween's goal and the final value agree. A pool of 1,000 over three
        // finalists would give 334.
        int g = Share;
        SetGold(0);
        yield return Wait.Seconds(0.5f);
        Tween.Float(0, g, 1.5f, SetGold).SetEase(Ease.InCubic).SetTarget(this);
        yield return Wait.Seconds(1.5f);
        // Sets the exact share, whatever value the tween's last step wrote.
        SetGold(g);
        yield return Wait.Seconds(1.5f);
        if (mAinPrize.IsAlive())
        {
            var t = mAinPrize!.Transform;
            Tween.Sequence().Append(t.DoScale(1.1f, 0.2f).SetEase(Ease.OutSine)).Append(t.DoScale(1f, 0.2f).SetEase(Ease.OutSine));
        }
        SoundThrottle.GetInstance().PlaySound("qm_sound_gold_collect", 0.1f);
    }

    private void SetGold(float v)
    {
        if (mTextGoldNum_Ain.IsAlive()) mTextGoldNum_Ain!.Value = LavaLook.N0(MathF.Truncate(v));
    }

    public void OnClose()
    {
        LavaLook.Click();
        GameObject.SetActive(false);
        closeCallback?.Invoke();
    }

    /// <summary>Four finalists: the player and three others.</summary>
    public void ShowSample()
    {
        _sample = new List<int> { 0, 7, 23, 61 };
        // Turning the object off and on again runs OnEnable, which picks up _sample.
        GameObject.SetActive(false);
        GameObject.SetActive(true);
    }
}
