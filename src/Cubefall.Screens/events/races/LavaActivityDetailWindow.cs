/*
 * Explains the race's rules and shows portraits of rivals who pass stage 0. Enabling the window
 * wires its buttons and texts on the first showing, scales the explanation items in one after
 * another, and builds the portraits if there are none yet. Disabling stops the reveal and resets
 * the items, so the next showing plays it from the start. The handler added to the language
 * manager lives until the window is destroyed.
 */
using System.Collections;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>The race's rules: four explanations, the grand prize and the portraits of the first stone's survivors.</summary>
public sealed partial class LavaActivityDetailWindow : BaseWindow, IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public Text? mText_1;
    public Text? mText_2;
    public Text? mText_3;
    public Text? mText_4;
    public Text? mTextGoldNum;
    public GameObject? mButtonClose;
    public Text? mTextClose;
    public List<GameObject> mObj_List = new();
    public List<Transform> mPosList = new();
    public RectTransform? mContent;
#pragma warning restore CS0649

    /// <summary>
    /// Built portraits stay here across showings; a non-empty list tells CreatePortraits that its
    /// work is done.
    /// </summary>
    public readonly List<GameObject> portraitElements = new();
    private bool _wired;

    /// <summary>
    /// Runs from each OnEnable but acts once. Without the flag, every showing would add another
    /// LanguageChanged handler, while OnDestroy removes one.
    /// </summary>
    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        UIClickListener.OnTap(mButtonClose, OnClose);
        UIClickListener.OnTap(mBG, OnClose);
        // The tap area is the object that holds the close text, not the text itself.
        UIClickListener.OnTap(mTextClose?.Transform.Parent?.GameObject, OnClose);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        mAc_ESC = _ => OnClose();
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LavaLook.Apply(mTextTitle, "LavaTittle");
        LavaLook.Apply(mText_1, "LavaIntro1", LavaActivityManager.PlayerCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        LavaLook.Apply(mText_2, "LavaIntro2");
        LavaLook.Apply(mText_3, "LavaIntro3", LavaLook.N0(LavaActivityManager.PrizePool));
        LavaLook.Apply(mText_4, "LavaIntro4", LavaActivityManager.StageCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        LavaLook.Apply(mTextClose, "TapToContinue");
        if (mTextGoldNum.IsAlive()) mTextGoldNum!.Value = LavaLook.N0(LavaActivityManager.PrizePool);
    }

    protected override void OnEnable()
    {
        Wire();
        StartRoutine(RevealRoutine());
        CreatePortraits();
    }

    /// <summary>
    /// The reveal can be cut off partway, with some items scaled and others waiting, so the items
    /// are reset here.
    /// </summary>
    protected override void OnDisable()
    {
        StopAllRoutines();
        foreach (var go in mObj_List) LavaLook.Reset(go);
    }

    private IEnumerator RevealRoutine()
    {
        // The whole list is reset before the first item moves. Items then start 0.1 s apart, so
        // the one at index 3 begins about 0.3 s after the first.
        foreach (var go in mObj_List) LavaLook.Reset(go);
        foreach (var go in mObj_List)
        {
            LavaLook.ScaleIn(go);
            yield return Wait.Seconds(0.1f);
        }
    }

    /// <summary>
    /// Fills as many places as there are both positions and passing ids: 10 positions and 6 ids
    /// give 6 portraits. If nothing could be built, the next showing tries again.
    /// </summary>
    private void CreatePortraits()
    {
        if (portraitElements.Count > 0 || !mContent.IsAlive()) return;
        var race = LavaActivityManager.GetInstance();
        var ids = race.GetPassIds(0);
        for (int i = 0; i < mPosList.Count && i < ids.Count; i++)
        {
            var go = LavaLook.Portrait("Detail", 80).Build(mContent!.Transform);
            go.Transform.LocalPosition = mPosList[i].LocalPosition;
            LavaLook.Show(go, race.GetRivalByIndex(ids[i]), 1f, 0.7f);
            // Going to the front of the sibling list puts each new portrait beneath the earlier
            // ones, so the first id ends up on top of the others.
            go.Transform.SetAsFirstSibling();
            portraitElements.Add(go);
        }
    }

    public void OnClose()
    {
        LavaLook.Click();
        GameObject.SetActive(false);
    }

    public void ShowSample()
    {
        LavaActivityManager.GetInstance().UseSample();
        // Switching off and on runs OnDisable and OnEnable again, which replays the reveal.
        GameObject.SetActive(false);
        GameObject.SetActive(true);
    }
}
