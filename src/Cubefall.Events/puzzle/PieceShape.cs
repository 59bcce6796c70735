namespace Cubefall.Puzzle;

/// <summary>
/// The outline of one jigsaw piece: where it lies (a corner, a border edge or the centre), then its sides in the
/// order top, right, bottom, left: "f" flat on the picture's border, "v" and "a" the two forms a shared side takes.
/// </summary>
public enum PieceShape
{
    leftBottom_vvff, leftBottom_vaff, leftBottom_aaff, leftBottom_avff,
    rightBottom_vffv, rightBottom_vffa, rightBottom_affa, rightBottom_affv,
    leftTop_fvvf, leftTop_fvaf, leftTop_faaf, leftTop_favf,
    rightTop_ffvv, rightTop_ffva, rightTop_ffaa, rightTop_ffav,
    left_vvvf, left_vvaf, left_vaaf, left_vavf, left_avvf, left_avaf, left_aaaf, left_aavf,
    right_vfvv, right_vfva, right_vfaa, right_vfav, right_afvv, right_afva, right_afaa, right_afav,
    top_fvvv, top_fvva, top_fvaa, top_fvav, top_favv, top_fava, top_faaa, top_faav,
    bottom_vvfv, bottom_vvfa, bottom_vafa, bottom_vafv, bottom_avfv, bottom_avfa, bottom_aafa, bottom_aafv,
    center_vvvv, center_vvva, center_vvaa, center_vvav, center_vavv, center_vava, center_vaaa, center_vaav,
    center_aavv, center_aava, center_aaaa, center_aaav, center_avvv, center_avva, center_avaa, center_avav,
    autoMax,
}

/// <summary>The four side letters of a shape ('f', 'v' or 'a'), top, right, bottom, left.</summary>
public static class PieceShapes
{
    public static string Sides(PieceShape shape)
    {
        var name = shape.ToString();
        var cut = name.IndexOf('_');
        return cut < 0 ? "ffff" : name[(cut + 1)..];
    }
}
