/*
 * Runs the rating prompt from the first tap to the stored result. Awake collects the stars and
 * wires the taps, and each OnEnable starts again with no star chosen and Rate hidden. Tapping a
 * star sets Stars, relights the row and brings Rate in. Rate then acts on the number and marks the
 * player as having rated, while closing goes through the shared closing helper, which holds the
 * opener's callback.
 */
using System.Globalization;
using Cubefall.Analytics;
using Cubefall.Core.Audio;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>The rating prompt: a tapped star picks the rating; 4 or more send the player to the store, fewer to the feedback mail.</summary>
public sealed partial class RatingWindow : BaseWindow, ICloseCallbackWindow
{
    public const int StoreFrom = 4;
    /// <summary>The attribution event of a rating sent to the store page.</summary>
    public const string StoreRatingEvent = "1_rate_store_act";

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public Text? mText_1;
    public Text? mText_2;
    public GameObject? mButtonClose;
    public GameObject? mButtonRate;
    public Text? mTextRate;
    public GameObject? mButtonLater;
    public Text? mTextLater;
#pragma warning restore CS0649
    /// <summary>
    /// Tap targets, one for each star; the rating comes from the object's name, not from its place
    /// in this list.
    /// </summary>
    [SetByOwner]
    public List<GameObject> mStarBgList = new();
    /// <summary>
    /// Lit overlays, which must be in rising star order because LightStars goes by index.
    /// </summary>
    [SetByOwner]
    public List<GameObject> mStarList = new();

    private readonly WindowClosing _closing = new();

    /// <summary>The stars chosen; 0 until one is tapped.</summary>
    public int Stars { get; private set; }

    public void SetCloseCallback(Action? action) => _closing.SetCloseCallback(action);

    protected override void Awake()
    {
        UIClickListener.OnTap(mButtonClose, Dismiss);
        UIClickListener.OnTap(mButtonLater, Dismiss);
        UIClickListener.OnTap(mButtonRate, Rate);
        // Searches the template's row only when no stars were set beforehand, so a list filled by
        // the owner is kept.
        if (mStarBgList.Count == 0 && mUI?.Transform.Find("Stars") is { } row)
            foreach (var star in row.Children)
            {
                mStarBgList.Add(star.GameObject);
                if (star.Find("Lit") is { } lit) mStarList.Add(lit.GameObject);
            }
        foreach (var star in mStarBgList)
        {
            var tapped = star;
            UIClickListener.OnTap(star, () => Star(tapped));
        }
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        mAc_ESC = _ => Dismiss();
    }

    /// <summary>
    /// Pairs with the subscription in Awake; without it the language manager would go on calling a
    /// destroyed window.
    /// </summary>
    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    public void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "Rate");
        LanguageTexts.Apply(mText_1, "rateText");
        LanguageTexts.Apply(mText_2, "ClickTheStar");
        LanguageTexts.Apply(mTextRate, "Rate");
        LanguageTexts.Apply(mTextLater, "Later");
    }

    protected override void OnEnable()
    {
        _closing.Opened();
        if (mUI.IsAlive())
        {
            // Puts the panel back to the middle horizontally and keeps its height before the
            // opening animation plays.
            var at = mUI!.Transform.LocalPosition;
            mUI.Transform.LocalPosition = new System.Numerics.Vector3(0, at.Y, 0);
            GameTools.PlayWindowOpenAnimation(mUI.Transform, mBG);
        }
        // The window can be shown again after being hidden, so the last choice has to be cleared
        // before the stars are lit.
        Stars = 0;
        LightStars();
        if (mText_2.IsAlive()) mText_2!.GameObject.SetActive(true);
        ShowRate(false);
    }

    public void Star(GameObject star)
    {
        Click();
        if (mText_2.IsAlive()) mText_2!.GameObject.SetActive(false);
        ShowRate(true);
        // Accepts plain digits only, with no sign or spaces; a name that doesn't parse leaves the
        // earlier rating in place.
        if (star.Name.Length > 0 && int.TryParse(star.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var n)) Stars = n;
        LightStars();
    }

    // Until a star is tapped Later stands alone in the middle; Rate then comes in beside it.
    private void ShowRate(bool on)
    {
        if (mButtonRate.IsAlive()) mButtonRate!.SetActive(on);
        if (mButtonLater?.Transform is RectTransform later) later.AnchoredPosition = new System.Numerics.Vector2(on ? -ButtonX : 0, ButtonY);
    }

    private void LightStars()
    {
        // With Stars at 4, indexes 0 to 3 light up and index 4 goes dark; at 0 the whole row is
        // dark.
        for (int i = 0; i < mStarList.Count; i++)
            if (mStarList[i].IsAlive()) mStarList[i].SetActive(i < Stars);
    }

    /// <summary>How many stars are lit.</summary>
    public int LitStars => mStarList.Count(s => s.IsAlive() && s.ActiveSelf);

    /// <summary>
    /// Three stars open the mail, four open the store page and send the attribution event. Either
    /// way the player is marked as having rated.
    /// </summary>
    public void Rate()
    {
        Click();
        if (Stars < StoreFrom) NativeBridge.SendMail();
        else
        {
            NativeBridge.OpenRate();
            NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf(StoreRatingEvent));
        }
        PanelHelper.GetInstance()?.HideWindow<RatingWindow>();
        // Drops the opener's callback, so it isn't left over for a later close of this window.
        _closing.SetCloseCallback(null);
        var players = PlayerDataManager.GetInstance();
        var data = players.GetData();
        data.SetHasRated(1);
        players.SetData(data);
    }

    /// <summary>Close, later or back: nothing is stored, so the prompt may come again.</summary>
    public void Dismiss() => _closing.Close<RatingWindow>(mUI, mBG);

    private static void Click() => AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
}
