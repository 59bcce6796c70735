using System.Collections;
using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// What every ranking row view shares: the shown row and the own row, the own-row test, the portrait (a built-in
/// picture by its icon name, else the social portrait of the row's id from the cache or downloaded once) and the
/// place text that shrinks to fit its medal's room. Names from the service are drawn as plain text.
/// </summary>
public abstract class RankingRowView : Behaviour
{
    public const string NullPic = "qm_nullPic";
    /// <summary>The widest a place number is drawn; a wider one is scaled down to this.</summary>
    public const float PlaceWidth = 80f;

#pragma warning disable CS0649 // bound from the template by name
    public Image? mIcon;
#pragma warning restore CS0649

    public RankingRow? Row { get; private set; }
    public RankingRow? Own { get; private set; }

    private Routine? _download;
    private Sprite? _template;
    private bool _kept;

    protected void Keep(RankingRow row, RankingRow? own)
    {
        Row = row;
        Own = own;
    }

    /// <summary>The shown row is the player's own: the own row is given and has the same id.</summary>
    public bool IsOwnRow => Row != null && Own != null && string.Equals(Own.Id, Row.Id, StringComparison.Ordinal);

    /// <summary>The longest name a row shows: social names run longer than the game's own.</summary>
    public const int LongestName = 24;

    /// <summary>The localized "Me" for the own row of a player who is not signed in, else the shown name (held to <see cref="LongestName"/>).</summary>
    protected internal static string NameOrMe(RankingRow row) =>
        row.IsSelf && LanguageManager.GetInstance().GetText(RankingDataManager.MeKey) is { } me ? me.Text : ShownText.Clamp(row.ShownName, LongestName);

    protected static string PlaceNumber(RankingRow row) => (row.Place + 1).ToString(CultureInfo.InvariantCulture);

    protected internal static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes a place number and scales it down uniformly when it is drawn wider than <see cref="PlaceWidth"/>.</summary>
    protected static void SetPlace(Text? text, string value)
    {
        Set(text, value);
        if (!text.IsAlive()) return;
        var width = value.Length == 0 ? 0 : text!.PreferredWidth;
        var scale = width > PlaceWidth ? PlaceWidth / width : 1f;
        text!.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
    }

    protected void ShowPortrait(RankingRow row)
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
            mIcon!.Sprite = SpriteOf(row.IconName);
            return;
        }
        mIcon!.Sprite = _template;
        if (row.Id.Length == 0) return;
        var cached = PortraitDownload.Cached(row.Id, out var address);
        if (cached != null) mIcon.Sprite = cached;
        else if (address != null && GameObject.ActiveInHierarchy) _download = StartRoutine(ShowIcon(address));
    }

    /// <summary>Downloads the portrait at <paramref name="address"/> and shows it.</summary>
    public IEnumerator ShowIcon(string address) =>
        PortraitDownload.Load(address, sprite =>
        {
            _download = null;
            if (mIcon.IsAlive()) mIcon!.Sprite = sprite;
        });

    protected static Sprite? SpriteOf(string name) => IconContainer.GetInstance()?.GetSprite(name) ?? Sprites.Get(name);

    protected internal static void Show(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }

    protected internal static void Set(Text? text, string value)
    {
        if (!text.IsAlive()) return;
        text!.RichText = false;
        if (text.Value != value) text.Value = value;
    }
}

/// <summary>A row of a ranking list: the own row's background, and a medal for the first three places.</summary>
public abstract class RankingListRowView : RankingRowView
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBG_Normal;
    public GameObject? mBG_Ain;
    public GameObject? mRanking_1;
    public GameObject? mRanking_2;
    public GameObject? mRanking_3;
#pragma warning restore CS0649

    /// <summary>The own or the normal background, and the medal of places 0 to 2.</summary>
    protected void ShowBackgroundAndMedal(RankingRow row)
    {
        var own = IsOwnRow;
        Show(mBG_Ain, own);
        Show(mBG_Normal, !own);
        Show(mRanking_1, row.Place == 0);
        Show(mRanking_2, row.Place == 1);
        Show(mRanking_3, row.Place == 2);
    }

    /// <summary>The prize sprite shown (for the checks).</summary>
    public string PrizeSprite { get; private set; } = "";

    /// <summary>The prize's picture ("qm_nullPic" for none) and its "×" count, empty below 1.</summary>
    protected void ShowPrize(Image? icon, Text? count, string sprite, int amount)
    {
        PrizeSprite = sprite.Length > 0 ? sprite : NullPic;
        if (icon.IsAlive()) icon!.Sprite = SpriteOf(PrizeSprite);
        Set(count, amount >= 1 ? CountText.Of(amount) : "");
    }

    /// <summary>The place number below the medals, else empty.</summary>
    protected static string PlaceText(RankingRow row) => row.Place > 2 ? PlaceNumber(row) : "";
}
