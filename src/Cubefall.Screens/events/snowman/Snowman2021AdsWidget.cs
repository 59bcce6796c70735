/*
 * Runs the offer that follows a claim. Show fills the slots, starts their staggered pop-ins
 * through Snowman2021AdsElement, and times the two buttons to come after them. The button handlers
 * are attached once and call whichever actions the latest Show stored. Leaving the widget stops
 * the timing and hides slots and buttons, so the next Show starts from an empty screen.
 */
using System.Collections;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// The offer to double a claimed prize with a video: the prize's items pop in a tenth of a second apart, then
/// "Double", and two seconds later "No thanks".
/// </summary>
public sealed class Snowman2021AdsWidget : Behaviour
{
    public const float ItemGap = 0.1f, NoThanksDelay = 2f;

#pragma warning disable CS0649 // bound from the template by name
    public List<GameObject> mElementList = new();
    public GameObject? mButtonAds, mButtonNoThanks;
    public Text? mTextAds, mTextNoThanks;
#pragma warning restore CS0649

    private readonly List<RewardItem> _items = new();
    /// <summary>
    /// Read at the moment of the tap, so one pair of handlers serves repeated calls of Show.
    /// </summary>
    private Action? _watch, _noThanks;
    private bool _wired;

    public IReadOnlyList<RewardItem> Items => _items;

    protected override void Awake() => Wire();

    /// <summary>
    /// Called from Awake and from Show, whichever comes first; the flag keeps the handlers and the
    /// language event from being attached twice.
    /// </summary>
    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        WindowKit.OnClick(mButtonAds, () =>
        {
            WindowKit.Sound(Snowman2021Window.ClickSound);
            // The widget stays open here; the window hides it once the video has been rewarded.
            _watch?.Invoke();
        });
        WindowKit.OnClick(mButtonNoThanks, () =>
        {
            WindowKit.Sound(Snowman2021Window.ClickSound);
            // Hidden before the action runs, so OnDisable has already cleared the offer when the
            // window refreshes.
            GameObject.SetActive(false);
            _noThanks?.Invoke();
        });
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy()
    {
        // Balances the subscription made in Wire, so the language manager does not keep calling a
        // destroyed widget.
        if (_wired) LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextAds, "Double");
        LanguageTexts.Apply(mTextNoThanks, "NoThanks");
        // Widens the label to fit a long translation but never narrows it: at 240 wide, a text of
        // 310 makes it 310, and one of 180 leaves it as it is.
        if (mTextNoThanks.IsAlive() && mTextNoThanks!.Transform is RectTransform rt)
            rt.SizeDelta = new Vector2(Math.Max(rt.SizeDelta.X, mTextNoThanks.PreferredWidth), 70);
    }

    public void Show(IReadOnlyList<RewardItem> items, Action? watch, Action? noThanks)
    {
        Wire();
        _items.Clear();
        _items.AddRange(items);
        _watch = watch;
        _noThanks = noThanks;
        // Counts the slots in use and so sets the delays: three items appear at 0, 0.1 and 0.2
        // seconds, "Double" at 0.3 and "No thanks" at 2.3.
        int k = 0;
        for (int i = 0; i < mElementList.Count; i++)
        {
            var slot = mElementList[i];
            bool used = i < _items.Count;
            WindowKit.Show(slot, used);
            if (!used) continue;
            slot.GetComponent<Snowman2021AdsElement>()?.Show(_items[i], k * ItemGap);
            k++;
        }
        StartRoutine(Buttons(k * ItemGap));
    }

    private IEnumerator Buttons(float wait)
    {
        yield return Wait.Seconds(wait);
        Pop(mButtonAds);
        yield return Wait.Seconds(NoThanksDelay);
        Pop(mButtonNoThanks);
    }

    private void Pop(GameObject? button)
    {
        if (!button.IsAlive()) return;
        button!.SetActive(true);
        // The growth is applied to the child named "Image" that the layout puts in both buttons; a
        // button without one is scaled itself.
        var image = button.Transform.Find("Image") ?? button.Transform;
        image.LocalScale = Vector3.Zero;
        image.DoScale(1f, 0.25f).SetEase(Ease.OutBack).SetTarget(this);
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        Tween.Kill(this);
        WindowKit.Show(mButtonAds, false);
        WindowKit.Show(mButtonNoThanks, false);
        foreach (var slot in mElementList) WindowKit.Show(slot, false);
    }
}

/// <summary>One item of the doubling offer: it pops in after its delay with a click and a star.</summary>
public sealed class Snowman2021AdsElement : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Image? mIcon;
    public Text? mTextNum;
#pragma warning restore CS0649

    public RewardItem? Item { get; private set; }

    public void Show(RewardItem item, float delay)
    {
        Item = item;
        var star = Transform.Find("effect_dj_star")?.GameObject;
        WindowKit.Show(star, false);
        // Icon and number are blanked at once, so the slot looks empty until its delay has passed.
        if (mIcon.IsAlive()) mIcon!.Transform.LocalScale = Vector3.Zero;
        WindowKit.SetText(mTextNum, "");
        StartRoutine(Appear(item, delay, star));
    }

    private IEnumerator Appear(RewardItem item, float delay, GameObject? star)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        if (mIcon.IsAlive())
        {
            // The icon container is asked first; the general sprite lookup steps in when it is
            // absent or has no such sprite.
            mIcon!.Sprite = IconContainer.GetInstance()?.GetSprite(item.iconName) ?? Sprites.Get(item.iconName);
            mIcon.Transform.DoScale(1f, 0.3f).SetEase(Ease.OutBack).SetTarget(this);
        }
        WindowKit.SetText(mTextNum, "*" + item.amountText);
        WindowKit.Sound(Snowman2021Window.ClickSound);
        WindowKit.Show(star, true);
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        // Stops the icon's growth, which was registered under this element as its target.
        Tween.Kill(this);
    }
}
