using Cubefall.Engine;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// One card of the top-row strip: a medal or the place, the portrait, the name and the shown score, which counts up
/// to a new score when asked. The own card takes the own background.
/// </summary>
public sealed class RankingTopRowElement : RankingRowView
{
    public const float CountSeconds = 0.5f;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mRanking_1;
    public GameObject? mRanking_2;
    public GameObject? mRanking_3;
    public Text? mTextRanking_1;
    public Text? mTextName_1;
    public Text? mTextStarNum_1;
    public Image? mImageBG;
    public Image? mIconBG;
#pragma warning restore CS0649

    /// <summary>The own card's background.</summary>
    public Sprite? mSp_Ain;

    private Sprite? _bg, _iconBg;
    private bool _keptBg;
    private float _shown;
    private Tween? _count;

    /// <summary>The score the card counts to.</summary>
    public float Target { get; private set; }

    public void Setup(RankingRow row, RankingRow? own, bool animate)
    {
        Keep(row, own);
        Refresh();
        Target = row.DisplayScore;
        _count?.Kill();
        _count = null;
        if (!animate)
        {
            ShowScore(Target);
            return;
        }
        _count = Tween.To(() => _shown, ShowScore, Target, CountSeconds).SetTarget(this);
    }

    private void ShowScore(float value)
    {
        _shown = value;
        Set(mTextStarNum_1, Number((int)value));
    }

    public void Refresh()
    {
        if (Row is not { } row) return;
        if (!_keptBg)
        {
            _bg = mImageBG?.Sprite;
            _iconBg = mIconBG?.Sprite;
            _keptBg = true;
        }
        if (mImageBG.IsAlive()) mImageBG!.Sprite = IsOwnRow && mSp_Ain != null ? mSp_Ain : _bg;
        if (mIconBG.IsAlive()) mIconBG!.Sprite = _iconBg;
        Show(mRanking_1, row.Place == 0);
        Show(mRanking_2, row.Place == 1);
        Show(mRanking_3, row.Place == 2);
        SetPlace(mTextRanking_1, row.Place > 2 ? PlaceNumber(row) : "");
        ShowPortrait(row);
        Set(mTextName_1, row.ShownName);
    }
}
