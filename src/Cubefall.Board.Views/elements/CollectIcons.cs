using Cubefall.Art;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>
/// The picture of each collect icon (<see cref="ElementSprite"/>, named by <see cref="ElementSpriteMapper"/>): the
/// piece that leaves the board, in its colour where its run has one. Null for none and for any-colour.
/// </summary>
public static class CollectIcons
{
    private static readonly string?[] Names = Build();

    public static string? SpriteName(ElementSprite icon) => (int)icon >= 0 && (int)icon < Names.Length ? Names[(int)icon] : null;

    private static string?[] Build()
    {
        var names = new string?[(int)ElementSprite.autoMax + 1];
        void Run(ElementSprite first, Func<EColorType, string?> name)
        {
            for (int c = 1; c <= 6; c++) names[(int)first + c - 1] = name((EColorType)c);
        }
        Run(ElementSprite.element_Yellow, c => ElementSprites.For(EItemType.cube, c));
        Run(ElementSprite.bowling_Yellow, c => "elem_bowling_pin_" + Palette.CubeNames[(int)c - 1]);
        Run(ElementSprite.lollipop_Yellow, c => ColourPart("elem_huojian_missile_", c));
        Run(ElementSprite.dieHanTa_Yellow, c => ColourPart("elem_diehanta_layer_", c));
        Run(ElementSprite.paintBox_Yellow, c => ColourPart("elem_paintbox_", c));
        names[(int)ElementSprite.bigBear] = "elem_bear";
        for (int d = 0; d < 5; d++) names[(int)ElementSprite.smallBear_1 + d] = "elem_bear_" + (d + 1);
        names[(int)ElementSprite.hotAirBalloon] = ElementSprites.For(EItemType.helicopter);
        names[(int)ElementSprite.windmill] = ElementSprites.For(EItemType.windmill);
        names[(int)ElementSprite.snowman] = ElementSprites.For(EItemType.snowman);
        names[(int)ElementSprite.smallChicken] = ElementSprites.For(EItemType.smallChicken);
        names[(int)ElementSprite.duck_cage] = ElementSprites.For(EItemType.duck_cage);
        names[(int)ElementSprite.bowling_NoColor] = "elem_bowling_pin";
        names[(int)ElementSprite.pencil] = ElementSprites.For(EItemType.pencil);
        names[(int)ElementSprite.bread] = ElementSprites.For(EItemType.bread);
        names[(int)ElementSprite.magicRabit] = ElementSprites.For(EItemType.clock);
        names[(int)ElementSprite.cake] = ElementSprites.For(EItemType.cake);
        names[(int)ElementSprite.bird] = ElementSprites.For(EItemType.bird);
        names[(int)ElementSprite.smallPig] = ElementSprites.For(EItemType.smallPig);
        names[(int)ElementSprite.penguin] = ElementSprites.For(EItemType.penguin);
        names[(int)ElementSprite.movingPig] = ElementSprites.For(EItemType.movingPig);
        names[(int)ElementSprite.jelly] = ElementSprites.For(EItemType.jelly);
        names[(int)ElementSprite.ball] = ElementSprites.For(EItemType.ball);
        names[(int)ElementSprite.gold_element] = ElementSprites.For(EItemType.gold_element);
        names[(int)ElementSprite.small_panda_2022_5_17] = ElementSprites.For(EItemType.small_panda_2022_5_17);
        names[(int)ElementSprite.big_panda_2022_5_17] = ElementSprites.For(EItemType.big_panda_2022_5_17);
        names[(int)ElementSprite.gold_box] = "elem_goldbox_bar";
        return names;
    }

    /// <summary>The part drawn in one of the four part colours; the two colours without a part show none.</summary>
    private static string? ColourPart(string prefix, EColorType c) =>
        c is EColorType.yellow or EColorType.red or EColorType.blue or EColorType.green ? prefix + Palette.CubeNames[(int)c - 1] : null;
}
