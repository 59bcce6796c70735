using Cubefall.Art;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>
/// The picture of each collect icon (<see cref="ElementSprite"/>, named by <see cref="ElementSpriteMapper"/>): the
/// piece that leaves the board, in its colour where its run has one. Null for none and for any-colour.
/// </summary>
public static class CollectIcons
{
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
        foreach (var (icon, kind) in PieceIcons) names[(int)icon] = ElementSprites.For(kind);
        names[(int)ElementSprite.bowling_NoColor] = "elem_bowling_pin";
        names[(int)ElementSprite.gold_box] = "elem_goldbox_bar";
        return names;
    }

    /// <summary>The icons that fly as the piece's own picture.</summary>
    private static readonly (ElementSprite Icon, EItemType Kind)[] PieceIcons =
    {
        (ElementSprite.hotAirBalloon, EItemType.helicopter), (ElementSprite.windmill, EItemType.windmill), (ElementSprite.snowman, EItemType.snowman),
        (ElementSprite.smallChicken, EItemType.smallChicken), (ElementSprite.duck_cage, EItemType.duck_cage), (ElementSprite.pencil, EItemType.pencil),
        (ElementSprite.bread, EItemType.bread), (ElementSprite.magicRabit, EItemType.clock), (ElementSprite.cake, EItemType.cake),
        (ElementSprite.bird, EItemType.bird), (ElementSprite.smallPig, EItemType.smallPig), (ElementSprite.penguin, EItemType.penguin),
        (ElementSprite.movingPig, EItemType.movingPig), (ElementSprite.jelly, EItemType.jelly), (ElementSprite.ball, EItemType.ball),
        (ElementSprite.gold_element, EItemType.gold_element), (ElementSprite.small_panda_2022_5_17, EItemType.small_panda_2022_5_17),
        (ElementSprite.big_panda_2022_5_17, EItemType.big_panda_2022_5_17),
    };

    // After the tables it reads: statics start in the order they are written.
    private static readonly string?[] Names = Build();

    /// <summary>The part drawn in one of the four part colours; the two colours without a part show none.</summary>
    private static string? ColourPart(string prefix, EColorType c) =>
        c is EColorType.yellow or EColorType.red or EColorType.blue or EColorType.green ? prefix + Palette.CubeNames[(int)c - 1] : null;
}
