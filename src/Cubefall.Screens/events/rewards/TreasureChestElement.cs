/*
 * Fills one chest card from a drawn prize and refreshes it when extra gold is added. SetPrize has
 * to run first, since it stores the prize that PlayFreeGold reads again. The window turns the card
 * over by switching Front and Back.
 */
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Events.Rewards;

/// <summary>One prize card of the treasure chest: its name, icon and number, and the "+20" badge of a doubled gold card.</summary>
public sealed class TreasureChestElement : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextName;
    public Image? mIcon;
    public Text? mTextNum;
    public Text? mTextFreeGold;
#pragma warning restore CS0649

    public TreasureChestPrize? Prize { get; private set; }

    public GameObject? Front => Transform.Find("bg")?.GameObject;
    public GameObject? Back => Transform.Find("back")?.GameObject;
    /// <summary>
    /// The badge is the parent of its text, so switching it shows or hides the picture and the
    /// number together.
    /// </summary>
    private GameObject? FreeGoldGroup => mTextFreeGold.IsAlive() ? mTextFreeGold!.Transform.Parent?.GameObject : null;

    public void SetPrize(TreasureChestPrize prize)
    {
        Prize = prize;
        if (mTextName.IsAlive())
        {
            mTextName!.Value = LanguageTexts.Get(prize.textKey);
            mTextName!.Font = GameFonts.Display();
        }
        if (mIcon.IsAlive()) mIcon!.Sprite = Sprites.Get(prize.iconName);
        if (mTextNum.IsAlive()) mTextNum!.Value = TreasureChestPrizes.NumberText(prize);
        if (mTextFreeGold.IsAlive()) mTextFreeGold!.Value = "+" + TreasureChestPrizes.FreeGoldNum;
        // Cards are reused from one showing to the next, so a badge left on by an earlier prize is
        // hidden here.
        FreeGoldGroup?.SetActive(false);
    }

    /// <summary>The video's extra gold landed: a gold card shows its new number and pops its "+20" badge.</summary>
    public void PlayFreeGold()
    {
        // A card with no prize yet also leaves here, because null never equals gold.
        if (Prize?.kind != RewardKind.gold) return;
        // The text is built anew from the stored prize, so the caller adds the gold before calling
        // this.
        if (mTextNum.IsAlive()) mTextNum!.Value = TreasureChestPrizes.NumberText(Prize);
        if (FreeGoldGroup is not { } badge) return;
        badge.SetActive(true);
        var t = badge.Transform;
        // The badge starts ten times too large and shrinks to 0.96 in 0.25 s, when the sound
        // plays, then swings to 1.04 and rests at 1 after 0.55 s in all.
        t.LocalScale = new System.Numerics.Vector3(10);
        Tween.Sequence()
            .Append(t.DoScale(0.96f, 0.25f).SetEase(Ease.OutSine))
            .AppendCallback(() => AudioManager.GetInstance()?.PlaySound("qm_sound_StarArrival"))
            .Append(t.DoScale(1.04f, 0.15f).SetEase(Ease.OutSine))
            .Append(t.DoScale(1f, 0.15f).SetEase(Ease.OutSine))
            .SetTarget(t);
    }
}
