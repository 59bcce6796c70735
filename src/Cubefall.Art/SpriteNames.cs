/*
 * Holds sprite names as constants, so that callers share one spelling, and gathers them in the
 * list All for code that needs to walk through them. Each constant's value is the same text as its
 * identifier. All is written out by hand in the order of declaration, so a new constant is missing
 * from it until it is added there too.
 */
namespace Cubefall.Art;

/// <summary>Sprite names of reward, currency and shop icons, as registered in the sprite registry.</summary>
public static class SpriteNames
{
    /// <summary>
    /// Constants are copied into the assemblies that use them when those are compiled, so after
    /// changing a value, rebuild the users as well.
    /// </summary>
    public const string luck_draw_ticket = "luck_draw_ticket";
    public const string icon_sakura = "icon_sakura";
    public const string icon_sakura_2 = "icon_sakura_2";
    public const string qm_coin = "qm_coin";
    public const string qm_coin2 = "qm_coin2";
    public const string qm_heart = "qm_heart";
    public const string qm_heart_Infinite = "qm_heart_Infinite";
    public const string qm_nullPic = "qm_nullPic";
    public const string qm_UI_daoju_ball = "qm_UI_daoju_ball";
    public const string qm_UI_daoju_bomb = "qm_UI_daoju_bomb";
    public const string qm_UI_daoju_crossRocket = "qm_UI_daoju_crossRocket";
    public const string qm_UI_daoju_ferrisWheel = "qm_UI_daoju_ferrisWheel";
    public const string qm_UI_daoju_hammer = "qm_UI_daoju_hammer";
    public const string qm_UI_daoju_rocket = "qm_UI_daoju_rocket";
    /// <summary>
    /// Casing differs between the groups, as in qm_UI_daoju_bomb and qm_shopItem_Bomb, and C#
    /// compares strings by case, so use the constant instead of retyping the name.
    /// </summary>
    public const string qm_shopItem_Bomb = "qm_shopItem_Bomb";
    public const string qm_shopItem_Coin = "qm_shopItem_Coin";
    public const string qm_shopItem_Coin2 = "qm_shopItem_Coin2";
    public const string qm_shopItem_Coin3 = "qm_shopItem_Coin3";
    public const string qm_shopItem_Coin4 = "qm_shopItem_Coin4";
    public const string qm_shopItem_ColorBall = "qm_shopItem_ColorBall";
    public const string qm_shopItem_Double = "qm_shopItem_Double";
    public const string qm_shopItem_CrossRocket = "qm_shopItem_CrossRocket";
    public const string qm_shopItem_FerrisWheel = "qm_shopItem_FerrisWheel";
    public const string qm_shopItem_Hammer = "qm_shopItem_Hammer";
    public const string qm_shopItem_Rocket = "qm_shopItem_Rocket";
    public const string cr_heart_8 = "cr_heart_8";
    public const string pass_ticket = "pass_ticket";
    public const string pass_bank = "pass_bank";
    public const string remove_ads = "remove_ads";
    public const string icon_cup = "icon_cup";
    public const string icon_steering_wheel = "icon_steering_wheel";
    /// <summary>
    /// The last entry of All as well; a name added below belongs after it there.
    /// </summary>
    public const string icon_shield = "icon_shield";

    /// <summary>Every name above, in order.</summary>
    public static readonly IReadOnlyList<string> All = new[]
    {
        luck_draw_ticket, icon_sakura, icon_sakura_2, qm_coin, qm_coin2, qm_heart, qm_heart_Infinite, qm_nullPic,
        qm_UI_daoju_ball, qm_UI_daoju_bomb, qm_UI_daoju_crossRocket, qm_UI_daoju_ferrisWheel, qm_UI_daoju_hammer, qm_UI_daoju_rocket,
        qm_shopItem_Bomb, qm_shopItem_Coin, qm_shopItem_Coin2, qm_shopItem_Coin3, qm_shopItem_Coin4, qm_shopItem_ColorBall,
        qm_shopItem_Double, qm_shopItem_CrossRocket, qm_shopItem_FerrisWheel, qm_shopItem_Hammer, qm_shopItem_Rocket,
        cr_heart_8, pass_ticket, pass_bank, remove_ads, icon_cup, icon_steering_wheel, icon_shield,
    };
}
