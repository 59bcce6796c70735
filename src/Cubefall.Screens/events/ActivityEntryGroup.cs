using System.Collections;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// A titled group of three live-event entries (an anniversary event's stage, the collect tournament, the push-level
/// series) built by <see cref="ActivityEntryWidget.GroupLayout{T}"/>: its entries drop in one after another while it
/// shows and rise out when it closes, and the anniversary entry draws its event's stage. A group says when it shows,
/// which anniversary event it draws, how its countdowns run and what its entries open.
/// </summary>
public abstract class ActivityEntryGroup : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public CanvasGroup? mTitleFade;
    public Text? mTextTitle;
    public ActivityEntryDrop? mAnniversary2022;
    public GameObject? mButtonAnniversary2022;
    public Text? mTextAnniversary2022;
    public Image? mAnniversary2022Progress;
    [SetByOwner]
    public List<GameObject> mTargetList = new();
    public ActivityEntryDrop? mCollect;
    public GameObject? mButtonCollect;
    public Text? mTextCollect;
    public ActivityEntryDrop? mSeriesPushLv;
    public GameObject? mButtonSeriesPushLv;
    public Text? mTextSeriesPushLvCountDown;
#pragma warning restore CS0649

    private float _anniversaryShown;
    private bool _subscribed;

    /// <summary>The progress shown last; the progress tween moves it.</summary>
    public float AnniversaryShown => _anniversaryShown;

    /// <summary>The anniversary event whose stage the first entry draws.</summary>
    protected abstract AnniversaryCollectEvent Anniversary { get; }

    /// <summary>Whether the group shows now (the holiday pack offer runs).</summary>
    protected abstract bool Shows();

    /// <summary>The routines that keep the entries' countdowns, started each time the group shows.</summary>
    protected abstract IEnumerable<IEnumerator> Countdowns();

    /// <summary>Keeps (true) or forgets (false) the group as its type's live instance.</summary>
    protected abstract void Register(bool on);

    public abstract void OnAnniversaryClicked();
    public abstract void OnCollectClicked();
    public abstract void OnSeriesClicked();

    private sealed class Groups { public readonly List<ActivityEntryGroup> List = new(); }

    /// <summary>Every entry group alive in this run, whichever screen holds it.</summary>
    public static IEnumerable<ActivityEntryGroup> AllLive =>
        Cubefall.Core.Services.Single(() => new Groups()).List.Where(g => g.IsAlive()).ToList();

    protected override void Awake()
    {
        Cubefall.Core.Services.Single(() => new Groups()).List.Add(this);
        Register(true);
        AnniversaryNotices.StageClaimed += OnStageClaimed;
        if (mTargetList.Count == 0) BindParts();
        UIClickListener.OnTap(mButtonAnniversary2022, OnAnniversaryClicked);
        UIClickListener.OnTap(mButtonCollect, OnCollectClicked);
        UIClickListener.OnTap(mButtonSeriesPushLv, OnSeriesClicked);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        Cubefall.Core.Services.Single(() => new Groups()).List.Remove(this);
        Register(false);
        AnniversaryNotices.StageClaimed -= OnStageClaimed;
        if (_subscribed) LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
        _subscribed = false;
    }

    protected override void OnEnable() => ShowEntries();

    protected override void OnDisable() => StopAllRoutines();

    /// <summary>Binds what the builder cannot: the anniversary markers by number, and the hidden entry's fade.</summary>
    public void BindParts()
    {
        mTargetList = ActivityEntryWidget.TargetMarkers(Transform);
        if (mAnniversary2022 is { } entry) entry.mFade ??= entry.GetComponent<CanvasGroup>();
    }

    public virtual void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "HalloweenEvent");
    }

    /// <summary>Hides the group while it does not show; else drops the shown entries in, 0.1 s apart.</summary>
    public void ShowEntries()
    {
        if (!Shows())
        {
            GameObject.SetActive(false);
            return;
        }
        DropIn();
        if (!GameObject.ActiveInHierarchy) return;
        foreach (var countdown in Countdowns()) StartRoutine(countdown);
        ActivityEntryDrop.FadeTitle(mTitleFade, 1f, from: 0f);
    }

    /// <summary>Drops the shown entries in, in order, 0.1 s apart.</summary>
    protected virtual void DropIn() => ActivityEntryDrop.DropInShown(0.1f, mAnniversary2022, mCollect, mSeriesPushLv);

    /// <summary>The screen under the group closes: the title fades and every shown entry rises out.</summary>
    public void HideEntries()
    {
        if (!GameObject.ActiveInHierarchy) return;
        ActivityEntryDrop.FadeTitle(mTitleFade, 0f);
        DropOut();
    }

    /// <summary>Every shown entry rises out.</summary>
    protected virtual void DropOut() => ActivityEntryDrop.DropOutShown(mAnniversary2022, mCollect, mSeriesPushLv);

    private void OnStageClaimed(AnniversaryCollectEvent manager)
    {
        if (this.IsAlive() && manager == Anniversary) RefreshAnniversaryProgress();
    }

    /// <summary>Draws the anniversary event's current stage as it stands (after a stage prize was claimed).</summary>
    public void RefreshAnniversaryProgress() =>
        _anniversaryShown = AnniversaryProgress.Refresh(Anniversary, mTargetList, mAnniversary2022Progress, mTextAnniversary2022);

    /// <summary>Counts the shown progress up to the event's over <paramref name="duration"/> seconds (the collect fly-in's arrival).</summary>
    public void AnimateAnniversaryProgress(float duration) =>
        AnniversaryProgress.Animate(Anniversary, duration, this, () => _anniversaryShown, v => _anniversaryShown = v,
            mAnniversary2022Progress, mTextAnniversary2022);

    protected static void Click() => AudioManager.GetInstance()?.PlaySound(MapSounds.Click);

    /// <summary>Sets a label's text when it differs.</summary>
    protected static void SetText(Text? text, string value)
    {
        if (text.IsAlive() && text!.Value != value) text.Value = value;
    }
}
