/*
 * Runs one reward slot as a small timed animation. Setup stores the item, blanks the slot and
 * starts PopIn, which waits out the delay, fills in icon and count, scales the icon up, plays the
 * sound and lights the glow. The same slot is used for showing after showing, so Setup first stops
 * whatever the last one left running. The reward window activates the slot before it calls Setup.
 */
using System.Collections;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Shop;

/// <summary>One slot of the reward window: the item's icon pops in after its delay, with its count or the infinity sign.</summary>
public sealed class MultiItemGetElement : Behaviour
{
    public const string PopSound = "sound_turn_table_result";

#pragma warning disable CS0649 // bound from the template by name
    public Image? mIcon;
    public Text? mTextNum;
    public GameObject? mInfinite;
    public GameObject? mGlow;
#pragma warning restore CS0649

    public RewardItem? Item { get; private set; }
    public float Delay { get; private set; }
    public bool Popped { get; private set; }


    public void Setup(RewardItem item, float delay)
    {
        Item = item;
        Delay = delay;
        Popped = false;
        StopAllRoutines();
        ShopUi.Show(mGlow, false);
        ShopUi.Show(mInfinite, false);
        ShopUi.SetText(mTextNum, "");
        if (mIcon.IsAlive())
        {
            Tween.Kill(mIcon!.Transform);
            // Scale zero hides the icon until PopIn grows it; the old tween is killed first, or it
            // could go on scaling the icon during the delay.
            mIcon.Transform.LocalScale = Vector3.Zero;
        }
        StartRoutine(PopIn(delay));
    }

    /// <summary>The count text of an item: its extra text, else "×" and its text; empty for the infinity sign.</summary>
    public static string CountText(RewardItem item) =>
        item.amountText == "∞" ? "" : item.overrideText.Length > 0 ? item.overrideText : Core.CountText.Of(item.amountText);

    private IEnumerator PopIn(float delay)
    {
        // The window passes the slot index times 0.1 s: the first slot pops without a wait, the
        // third after 0.2 s.
        if (delay > 0) yield return Wait.Seconds(delay);
        var item = Item!;
        if (mIcon.IsAlive()) mIcon!.Sprite = Sprites.Get(item.iconName);
        var infinite = item.amountText == "∞";
        ShopUi.Show(mInfinite, infinite);
        ShopUi.SetText(mTextNum, CountText(item));
        if (mTextNum.IsAlive()) mTextNum!.Font = GameFonts.Display();
        if (mIcon.IsAlive()) mIcon!.Transform.DoScale(1f, 0.3f).SetEase(Ease.OutBack).SetTarget(mIcon.Transform);
        SoundThrottle.GetInstance().PlaySound(PopSound, 0);
        ShopUi.Show(mGlow, true);
        Popped = true;
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        ShopUi.Show(mGlow, false);
    }
}
