using System.Globalization;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>A prize cell under a gift box: the prize's icon and count; it pops in as it shows.</summary>
public abstract class HolidayGiftElement : Behaviour
{
    public Image? mIcon;
    public Text? mTextNum;

    private Sequence? _pop;

    /// <summary>The icon and text of a prize: its first count of at least 1, else its lives' minutes, else nothing.</summary>
    public static (string Icon, string Text) Display(EventStagePrize p)
    {
        static string X(int n) => "×" + n.ToString(CultureInfo.InvariantCulture);
        if (p.gold >= 1) return (SpriteNames.qm_shopItem_Coin3, X(p.gold));
        if (p.randomPosRocket >= 1) return (SpriteNames.qm_shopItem_Rocket, X(p.randomPosRocket));
        if (p.randomPosBomb >= 1) return (SpriteNames.qm_shopItem_Bomb, X(p.randomPosBomb));
        if (p.randomPosBall >= 1) return (SpriteNames.qm_shopItem_ColorBall, X(p.randomPosBall));
        if (p.hammer >= 1) return (SpriteNames.qm_shopItem_Hammer, X(p.hammer));
        if (p.crossRocket >= 1) return (SpriteNames.qm_shopItem_CrossRocket, X(p.crossRocket));
        if (p.ferrisWheel >= 1) return (SpriteNames.qm_shopItem_FerrisWheel, X(p.ferrisWheel));
        if (p.infiniteLifeMinutes >= 1) return (SpriteNames.qm_heart_Infinite, X(p.infiniteLifeMinutes) + "m");
        return ("", "");
    }

    public void SetPrize(EventStagePrize prize)
    {
        var (icon, text) = Display(prize);
        if (mIcon.IsAlive())
        {
            mIcon!.Sprite = icon.Length > 0 ? Sprites.Get(icon) : null;
            mIcon.Enabled = icon.Length > 0;
        }
        if (mTextNum.IsAlive())
        {
            mTextNum!.Value = text;
            if (LanguageManager.GetInstance().GetFont() is { } font) mTextNum.Font = font;
        }
    }

    protected override void OnEnable()
    {
        _pop?.Kill();
        _pop = PopIn();
        _pop.OnComplete(() => _pop = null);
    }

    protected override void OnDisable()
    {
        _pop?.Kill();
        _pop = null;
    }

    protected abstract Sequence PopIn();

    /// <summary>Rises from the box and grows to full size.</summary>
    protected Sequence RiseAndGrow()
    {
        var t = Transform;
        t.LocalScale = new Vector3(0.5f, 0.5f, 1);
        t.LocalPosition = new Vector3(t.LocalPosition.X, 130, 0);
        return Tween.Sequence()
            .Append(t.DoLocalMoveY(220, 0.2f).SetEase(Ease.OutSine))
            .Append(t.DoScale(1f, 0.2f).SetEase(Ease.OutBack))
            .SetTarget(t);
    }
}

/// <summary>A prize cell of the Father's Day gift boxes (and of the Thanksgiving ones).</summary>
public sealed class FatherDayGiftElement : HolidayGiftElement
{
    protected override Sequence PopIn() => RiseAndGrow();
}

/// <summary>A prize cell of the Mother's Day gift boxes.</summary>
public sealed class MotherDayGiftElement : HolidayGiftElement
{
    public void Setup(EventStagePrize prize) => SetPrize(prize);

    protected override Sequence PopIn() => RiseAndGrow();
}

/// <summary>A prize cell of the Easter eggs: it grows where it stands.</summary>
public sealed class EasterEggElement : HolidayGiftElement
{
    protected override Sequence PopIn()
    {
        var t = Transform;
        t.LocalScale = new Vector3(0.2f, 0.2f, 1);
        return Tween.Sequence().Append(t.DoScale(1f, 0.3f).SetEase(Ease.OutBack)).SetTarget(t);
    }
}
