using System.Collections;
using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// The bell ranking as a recycling list of 100-unit rows, each with the prize its place would win, and the player's
/// own row pinned at the bottom while it is scrolled out of sight below.
/// </summary>
public sealed class CollectActivityRankingWidget : Behaviour
{
    public const float RowHeight = 100f;
    public const float PinnedInset = 30f;

#pragma warning disable CS0649 // bound from the template by name
    public UIWarpContent? mWarpContent;
    public ScrollRect? mScrollRect;
    public CollectActivityRankingElement? mSelfElement_HasLogIn;
#pragma warning restore CS0649

    private bool _wired;

    private static BellRankingDataManager Ranking => BellRankingDataManager.GetInstance();
    private static CollectActivityManager Collect => CollectActivityManager.GetInstance();

    protected override void Awake() => Wire();

    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        if (mWarpContent.IsAlive())
        {
            mWarpContent!.onInitializeItem = FillRow;
            mWarpContent.Init(0);
        }
        if (mScrollRect.IsAlive()) mScrollRect!.OnValueChanged.AddListener(_ => UpdatePinnedOwnRow());
    }

    public void RefreshList(bool resetPosition)
    {
        Wire();
        mWarpContent?.Refresh(Ranking.Rows.Count, resetPosition);
    }

    public void FillRow(GameObject view, int i)
    {
        var rows = Ranking.Rows;
        if (i < 0 || i >= rows.Count) return;
        Collect.GetRankPrizeIcon(rows.Count, i, out var sprite, out var count);
        view.GetComponent<CollectActivityRankingElement>()?.Setup(rows[i], Ranking.OwnRow, sprite, count);
    }

    /// <summary>The pinned own row shows while the own row ends below the visible part; the list then makes room for it.</summary>
    public void UpdatePinnedOwnRow()
    {
        var content = mScrollRect?.Content;
        var y = content != null ? content.AnchoredPosition.Y : 0f;
        var h = mScrollRect.IsAlive() && mScrollRect!.Transform is RectTransform view ? view.Rect.Height : 0f;
        float inset;
        if (Ranking.OwnRowOffset < y + h - RowHeight)
        {
            if (mSelfElement_HasLogIn.IsAlive()) mSelfElement_HasLogIn!.GameObject.SetActive(false);
            inset = 0;
        }
        else
        {
            if (mSelfElement_HasLogIn.IsAlive())
            {
                mSelfElement_HasLogIn!.GameObject.SetActive(true);
                if (Ranking.OwnRow is { } own)
                {
                    Collect.GetRankPrizeIcon(Ranking.Rows.Count, own.Place, out var sprite, out var count);
                    mSelfElement_HasLogIn.Setup(own, own, sprite, count);
                }
            }
            inset = PinnedInset;
        }
        if (mScrollRect.IsAlive() && mScrollRect!.Transform is RectTransform list) list.OffsetMin = new(list.OffsetMin.X, inset);
    }

    /// <summary>Whether the pinned own row shows (for the checks).</summary>
    public bool PinnedShown => mSelfElement_HasLogIn.IsAlive() && mSelfElement_HasLogIn!.GameObject.ActiveSelf;
}

/// <summary>One row of a ranking list: medal or place, portrait, name, score and the place's prize.</summary>
public sealed class CollectActivityRankingElement : Behaviour
{
    public const string NullPic = "qm_nullPic";

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBG_Normal;
    public GameObject? mBG_Ain;
    public GameObject? mRanking_1;
    public GameObject? mRanking_2;
    public GameObject? mRanking_3;
    public Text? mTextRanking_1;
    public Text? mTextRanking_2;
    public Image? mIcon;
    public Text? mTextName_1;
    public Text? mTextName_2;
    public Text? mTextNum_1;
    public Text? mTextNum_2;
    public Image? mPrizeIcon;
    public Text? mTextPrizeNum;
#pragma warning restore CS0649

    public RankingRow? Row { get; private set; }
    public RankingRow? Own { get; private set; }
    /// <summary>The prize sprite shown (for the checks).</summary>
    public string PrizeSprite { get; private set; } = "";

    private Routine? _download;
    private Sprite? _template;
    private bool _kept;

    public void Setup(RankingRow row, RankingRow? own, string sprite, int count)
    {
        Row = row;
        Own = own;
        Refresh();
        PrizeSprite = sprite.Length > 0 ? sprite : NullPic;
        if (mPrizeIcon.IsAlive()) mPrizeIcon!.Sprite = IconContainer.GetInstance()?.GetSprite(PrizeSprite) ?? Sprites.Get(PrizeSprite);
        Set(mTextPrizeNum, count >= 1 ? CountText.Of(count) : "");
    }

    public void Refresh()
    {
        if (Row is not { } row) return;
        var isOwn = Own != null && string.Equals(Own.Id, row.Id, StringComparison.Ordinal);
        Show(mBG_Ain, isOwn);
        Show(mBG_Normal, !isOwn);
        Show(mRanking_1, row.Place == 0);
        Show(mRanking_2, row.Place == 1);
        Show(mRanking_3, row.Place == 2);
        var place = row.Place > 2 ? (row.Place + 1).ToString(CultureInfo.InvariantCulture) : "";
        Set(mTextRanking_1, place);
        Set(mTextRanking_2, place);
        ShowPortrait(row);
        var name = row.IsSelf && LanguageManager.GetInstance().GetText(RankingDataManager.MeKey) is { } me ? me.Text : row.ShownName;
        Set(mTextName_1, name);
        Set(mTextName_2, name);
        var score = row.DisplayScore.ToString(CultureInfo.InvariantCulture);
        Set(mTextNum_1, score);
        Set(mTextNum_2, score);
    }

    private void ShowPortrait(RankingRow row)
    {
        if (!mIcon.IsAlive()) return;
        StopRoutine(_download);
        _download = null;
        // The template's own picture stands while no portrait is there.
        if (!_kept)
        {
            _template = mIcon!.Sprite;
            _kept = true;
        }
        if (row.IconName.Length > 0)
        {
            mIcon!.Sprite = IconContainer.GetInstance()?.GetSprite(row.IconName) ?? Sprites.Get(row.IconName);
            return;
        }
        mIcon!.Sprite = _template;
        if (row.Id.Length == 0) return;
        var cached = PortraitDownload.Cached(row.Id, out var address);
        if (cached != null) mIcon.Sprite = cached;
        else if (address != null && GameObject.ActiveInHierarchy) _download = StartRoutine(ShowIcon(address));
    }

    public IEnumerator ShowIcon(string address) =>
        PortraitDownload.Load(address, sprite =>
        {
            _download = null;
            if (mIcon.IsAlive()) mIcon!.Sprite = sprite;
        });

    private static void Show(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }

    private static void Set(Text? text, string value)
    {
        if (!text.IsAlive()) return;
        text!.RichText = false;
        if (text.Value != value) text.Value = value;
    }
}

/// <summary>The player's own place and the prize it wins, set once when the widget is made.</summary>
public sealed class CollectActivityPrizeWidget : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextRank;
    public Text? mTextReward;
    public Text? mTextRanking;
    public Image? mImageIcon;
    public Text? mTextPrizeNum;
    public Text? mTextFinished;
    public GameObject? mNoPrize;
#pragma warning restore CS0649

    protected override void Start()
    {
        var ranking = BellRankingDataManager.GetInstance();
        var place = ranking.OwnRow?.Place ?? -1;
        CollectActivityManager.GetInstance().GetRankPrizeIcon(ranking.Rows.Count, place, out var sprite, out var count);
        var name = sprite.Length > 0 ? sprite : CollectActivityRankingElement.NullPic;
        if (mImageIcon.IsAlive()) mImageIcon!.Sprite = IconContainer.GetInstance()?.GetSprite(name) ?? Sprites.Get(name);
        if (mTextRanking.IsAlive()) mTextRanking!.Value = place >= 0 ? "#" + (place + 1).ToString(CultureInfo.InvariantCulture) : "";
        if (mTextPrizeNum.IsAlive()) mTextPrizeNum!.Value = count >= 1 ? CountText.Of(count) : "";
        if (mNoPrize.IsAlive()) mNoPrize!.SetActive(count < 1);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    private void RefreshTexts()
    {
        LanguageTexts.Apply(mTextRank, "Rank");
        LanguageTexts.Apply(mTextReward, "Rewards");
        LanguageTexts.Apply(mTextFinished, "Finished");
    }
}
