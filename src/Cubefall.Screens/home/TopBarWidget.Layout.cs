using Cubefall.Art;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events;

namespace Cubefall.Home;

public sealed partial class TopBarWidget
{
    public const float Height = 96f;
    private static readonly Color Outline = Color.FromBytes(16, 30, 80);

    /// <summary>
    /// The bar across the top of a screen: the lives plate at the left (heart with the count, the countdown or "Full",
    /// a plus mark), the gold plate at the right (coin, count, plus mark), and a festival's bunting under it.
    /// </summary>
    public static UiNode Layout(string name, bool mainGroupHome) =>
        Ui.Panel(name).Anchor(UiAnchor.StretchTop).Size(0, Height).Controller<TopBarWidget>()
            .Do(go => go.GetComponent<TopBarWidget>()!.mMainGroup_Home = mainGroupHome).Children(
            Ui.Panel("Lives", 300, 72).Anchor(UiAnchor.Left).At(28, -6).Children(
                GameUi.Image("mButtonLive", "home_bar_plate", sliced: true).Size(260, 64).At(26, 0).Children(
                    Number("mTextCountDown", 30).Size(150, 50).At(6, 0),
                    Label("mTextIsFull", "Full", 30).Size(150, 50).At(6, 0).Active(false),
                    GameUi.Image("mAdd_Live", "ui_plus").Size(50, 50).Anchor(UiAnchor.Right).At(-4, 0).RaycastTarget(false)),
                // The heart and the coin stand out of their plates: a tap on either is a tap on the plate.
                GameUi.Image("Heart", "qm_heart").Size(86, 86).Anchor(UiAnchor.Left).At(-12, 0).Children(
                    Number("mTextLive", 38).Size(70, 56).At(0, 2)),
                GameUi.Image("mLiveIsfinite", "qm_heart_Infinite").Size(86, 86).Anchor(UiAnchor.Left).At(-12, 0).Active(false),
                GameUi.Image("mTimeIsInfinite", "ui_timer").Size(48, 48).At(36, 0).RaycastTarget(false).Active(false),
                // The lives team mates gave that wait to be claimed.
                GameUi.Image("mTeamLives", ArtNames.Badge).Size(44, 44).Anchor(UiAnchor.Left).At(40, 26).RaycastTarget(false).Active(false).Children(
                    Number("mTextTeamLives_Value", 24).Size(40, 36).At(0, 1))),
            Ui.Panel("Gold", 280, 72).Anchor(UiAnchor.Right).At(-24, -6).Children(
                GameUi.Image("mButtonGold", "home_bar_plate", sliced: true).Size(240, 64).At(-14, 0).Children(
                    Number("mTextGold", 32).Size(150, 50).At(-2, 0),
                    GameUi.Image("Plus", "ui_plus").Size(50, 50).Anchor(UiAnchor.Right).At(-4, 0).RaycastTarget(false)),
                GameUi.Image("mCoin", "qm_coin").Size(80, 80).Anchor(UiAnchor.Left).At(-4, 0)),
            Bunting<FatherDay2023Switch>("FatherDay2023", FestivalArt.FatherDayBunting),
            Bunting<MotherDay2023ThemeSwitch>("MotherDay2023", FestivalArt.MotherDayBunting),
            Bunting<Summer2022ThemeSwitch>("Summer2022", FestivalArt.SummerBunting),
            Bunting<ChristmasSwitch>("Christmas", FestivalArt.ChristmasBunting),
            Bunting<Chrismas2022Switch>("Christmas2022", FestivalArt.ChristmasBunting),
            Bunting<Halloween2022Switch>("Halloween2022", FestivalArt.HalloweenBunting),
            Bunting<SpringFestivalSwitch>("SpringFestival", FestivalArt.SpringFestivalBunting, "mSpringFestival"),
            Bunting<EasterThemeSwitch>("Easter", FestivalArt.EasterBunting),
            Bunting<Easter2022Switch>("Easter2022", FestivalArt.EasterBunting),
            Bunting<Anniversary2022Switch>("Anniversary2022", FestivalArt.AnniversaryBunting, "mAnniversary"),
            Bunting<SnowmanSwitch>("Snowman", FestivalArt.SnowmanBunting, "mSnowman"),
            Ui.Panel("Summer2021", 720, BuntingHeight).Anchor(UiAnchor.Bottom).At(0, -BuntingHeight - 2).Controller<Summer2021ThemeSwitch>().Children(
                Ui.Panel("mNormal", 720, 84),
                GameUi.Image("mIndependce", FestivalArt.IndependenceBunting).Stretch().RaycastTarget(false).Active(false),
                GameUi.Image("mSummer", FestivalArt.SummerBunting).Stretch().RaycastTarget(false).Active(false)));

    // A festival's bunting that hangs under the bar while the festival runs; nothing hangs there otherwise. Its string
    // runs just under the bar's lower edge, clear of the lives and gold plates. The festivals never overlap.
    private const float BuntingHeight = 84;

    private static UiNode Bunting<TSwitch>(string name, string sprite, string festival = "mFestival") where TSwitch : FestivalSpot, new() =>
        Ui.Panel(name, 720, BuntingHeight).Anchor(UiAnchor.Bottom).At(0, -BuntingHeight - 2).Controller<TSwitch>().Children(
            Ui.Panel("mNormal", 720, 84),
            GameUi.Image(festival, sprite).Stretch().RaycastTarget(false).Active(false));

    private static UiNode Number(string name, float size) =>
        Ui.Text(name, "", size, Color.White).Align(TextAnchor.MiddleCenter).Bold().Outline(Outline, 3f).BestFit(14, size)
            .Set<Text>(t => t.RaycastTarget = false).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display());

    private static UiNode Label(string name, string text, float size) =>
        Number(name, size).Set<Text>(t => t.Value = text);
}
