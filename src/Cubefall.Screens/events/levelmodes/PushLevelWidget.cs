using System.Collections;
using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Motion;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Events.LevelModes;

/// <summary>
/// The win streak in the level preview, in the goals' place: 0 to 3 crowns, a bar and "n/3". Crowns won since it
/// last showed rise in one by one; the info button opens the detail window over the hidden preview.
/// </summary>
public sealed partial class PushLevelWidget : Behaviour
{
    public const string ClickSound = "qm_sound_button_clicked";
    public const string RaiseSound = "qm_sound_StarArrival";

    /// <summary>The preview that holds the widget; hidden while the detail window shows.</summary>
    [SetByOwner]
    public GameObject? mRoot;
    /// <summary>The burst over the crowns when one is won, played under <see cref="mEffectContent"/>.</summary>
    public Template mEffect_collect = CrownBurst;
    public Transform? mEffectContent;
    public Transform? mPic_Group;
    [SetByOwner]
    public List<GameObject> mPicList = new();
    public Image? mProgressFG;
    public Text? mTextProgress;
    [SetByOwner]
    public List<Text> mTextReward_List = new();
    public GameObject? mButtonDetail;

    /// <summary>The previewed level's difficulty, asked when the detail window opens.</summary>
    public Func<LevelDifficulty> Difficulty { get; set; } = () => LevelDifficulty.normal;

    private Action? _play;
    private Routine? _raise;
    private bool _wired;

    /// <summary>The bar's fill for 0 to 3 crowns.</summary>
    public static float GetFill(int crowns) => crowns switch
    {
        1 => 0.339f,
        2 => 0.672f,
        3 => 1f,
        _ => 0f,
    };

    public static string ProgressText(int crowns) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", crowns, PushLevelStreakManager.MaxCrowns);

    public void SetPlayAction(Action? play) => _play = play;

    protected override void Start() => Wire();

    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        if (mButtonDetail.IsAlive()) UIClickListener.Get(mButtonDetail!, true, 0.9f).onClick = _ => OnDetailClicked();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    private void RefreshTexts()
    {
        foreach (var t in mTextReward_List) LanguageTexts.Apply(t, "Rewards");
    }

    /// <summary>Draws the crowns last shown and raises them to the streak's when it grew since.</summary>
    public void Refresh()
    {
        Wire();
        var streak = PushLevelStreakManager.GetInstance();
        var crowns = streak.CrownLevel;
        var shown = PushLevelStreakManager.CrownsOf(Math.Min(streak.GetWinCount(), streak.GetShownCount()));
        Draw(shown);
        if (mProgressFG.IsAlive()) mProgressFG!.FillAmount = GetFill(shown);
        StopRaise();
        if (shown < crowns) _raise = StartRoutine(Raise(crowns));
        streak.SyncShownCount();
    }

    private void Draw(int crowns)
    {
        for (int i = 0; i < mPicList.Count; i++) mPicList[i].SetActive(i == crowns);
        if (mTextProgress.IsAlive())
        {
            mTextProgress!.Font = GameFonts.Display();
            mTextProgress.Value = ProgressText(crowns);
        }
    }

    private IEnumerator Raise(int crowns)
    {
        yield return Wait.Seconds(0.3f);
        if (mProgressFG.IsAlive()) mProgressFG!.DoFillAmount(GetFill(crowns), 0.2f).SetEase(Ease.Linear);
        yield return Wait.Seconds(0.2f);
        Draw(crowns);
        if (mPic_Group.IsAlive()) mPic_Group!.DoShakeScale(0.3f, 0.3f, 10, 90f, fadeOut: true);
        PlayCollectEffect();
        SoundThrottle.GetInstance().PlaySound(RaiseSound, 0.1f);
        ShakeManager.GetInstance().Vibrate(VibrateStrength.small, 0.1f);
        _raise = null;
    }

    public const int EffectSortingOrder = 26;
    public const float EffectSeconds = 2f;

    private void PlayCollectEffect()
    {
        var parent = mEffectContent.IsAlive() ? mEffectContent : mPic_Group;
        if (!parent.IsAlive()) return;
        var burst = mEffect_collect.Instantiate(parent!);
        burst.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        burst.Transform.LocalScale = new System.Numerics.Vector3(80f);
        GameTools.SetSortingOrder(burst, EffectSortingOrder);
        Destroy(burst, EffectSeconds);
    }

    // Gold and white sparks thrown up round the crowns, falling as they fade; sized for a scale of 80.
    private static readonly Template CrownBurst = new("Effect_crown_collect", go =>
    {
        var e = go.AddComponent<ParticleEmitter>();
        e.Sprite = Sprites.Get(Art.ArtNames.Sparkle);
        e.Burst = 16;
        e.Duration = 0.25f;
        e.Lifetime = new System.Numerics.Vector2(0.4f, 0.7f);
        e.Speed = new System.Numerics.Vector2(2.5f, 5f);
        e.Angle = 90f;
        e.Spread = 200f;
        e.Gravity = new System.Numerics.Vector2(0, -6f);
        e.StartSize = new System.Numerics.Vector2(0.35f, 0.7f);
        e.StartColor = new Color(1f, 0.95f, 0.6f, 1f);
        e.EndColor = new Color(1f, 0.75f, 0.2f, 0f);
    }, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    protected override void OnDisable()
    {
        StopRaise();
        if (mPic_Group.IsAlive())
        {
            mPic_Group!.DoKill();
            mPic_Group!.LocalScale = System.Numerics.Vector3.One;
        }
    }

    private void StopRaise()
    {
        StopRoutine(_raise);
        _raise = null;
    }

    public void OnDetailClicked()
    {
        AudioManager.GetInstance()?.PlaySound(ClickSound);
        if (mRoot.IsAlive()) mRoot!.SetActive(false);
        var difficulty = Difficulty();
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.Window<PushLevelDetailWindow>(),
            go => go.GetComponent<PushLevelDetailWindow>()?.Setup(difficulty, OnDetailPlay, OnDetailClosed));
    }

    private void OnDetailPlay() => _play?.Invoke();

    private void OnDetailClosed()
    {
        if (mRoot.IsAlive()) mRoot!.SetActive(true);
    }
}
