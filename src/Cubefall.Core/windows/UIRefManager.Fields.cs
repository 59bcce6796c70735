/*
 * Holds the window templates as public fields that work both as plain members and as a name-keyed
 * table. Each window field's initializer passes its own name through Ref to
 * TemplateRegistry.Window, so the values are in place before Awake publishes the instance through
 * GetInstance. The first lookup in the process scans the game's assemblies, and later ones read
 * the finished dictionary. GetTemplate, SetTemplate, HasName and Names find these same fields by
 * reflection, so a field's name, type and position are all part of how the table behaves.
 */
using Cubefall.Engine;

namespace Cubefall.Core.Windows;

/// <summary>
/// The scene's table of window templates: one field per window of the game's own (the board, the shop, the home
/// screen, the teams…), named after its controller class; the live events' windows have no field, their
/// registrations name them and <see cref="Window{T}"/> reaches them. A field holds null while its window is not
/// built; opening it then does nothing. Fields fill themselves from the templates the windows declare
/// (<see cref="WindowTemplateAttribute"/>); a scene or a test may set them.
/// </summary>
public sealed partial class UIRefManager : Behaviour
{
    /// <summary>The look that gold-coloured name labels copy.</summary>
    public NameMaterial? GoldNameMat = NameMaterial.Gold;

    /// <summary>
    /// The reflection filter takes public instance fields whose type is exactly Template, which
    /// leaves GoldNameMat out. Turning one of these into a property, or making it private or
    /// static, drops it from Names and HasName; GetTemplate would then skip the member and answer
    /// from _set or the registry. The nullable mark does not matter, as it leaves the runtime type
    /// unchanged.
    /// </summary>
    public Template? FPSWindow = Ref(nameof(FPSWindow));
    public Template? ItemCollectWindow = Ref(nameof(ItemCollectWindow));
    public Template? BuyLiveWindow = Ref(nameof(BuyLiveWindow));
    public Template? ShopWindow = Ref(nameof(ShopWindow));
    public Template? LevelPreviewWindow = Ref(nameof(LevelPreviewWindow));
    /// <summary>
    /// Window&lt;T&gt; can end at a field too: for a controller class called GameWindow,
    /// typeof(T).Name gives "GameWindow", and GetTemplate returns this field before it looks at
    /// _set or the registry.
    /// </summary>
    public Template? GameWindow = Ref(nameof(GameWindow));
    public Template? TimeLimitedLevelGamingWindow = Ref(nameof(TimeLimitedLevelGamingWindow));
    public Template? GamePauseWindow = Ref(nameof(GamePauseWindow));
    public Template? QuitConfirmWindow = Ref(nameof(QuitConfirmWindow));
    public Template? BuyPropWindow = Ref(nameof(BuyPropWindow));
    public Template? VictoryWindow = Ref(nameof(VictoryWindow));
    public Template? ReplayWindow = Ref(nameof(ReplayWindow));
    public Template? FailWindow = Ref(nameof(FailWindow));
    public Template? MovesUseOutWindow = Ref(nameof(MovesUseOutWindow));
    public Template? EndRocketWindow = Ref(nameof(EndRocketWindow));
    public Template? StartPropWindow = Ref(nameof(StartPropWindow));
    public Template? RatingWindow = Ref(nameof(RatingWindow));
    public Template? MissionTargetWindow = Ref(nameof(MissionTargetWindow));
    public Template? LoadingWindow = Ref(nameof(LoadingWindow));
    public Template? SettingWindow = Ref(nameof(SettingWindow));
    public Template? FreeCoinsWindow = Ref(nameof(FreeCoinsWindow));
    /// <summary>
    /// The underscores belong to the key. Names are compared exactly, case included, so a template
    /// declared as "GiftBoxLvWindow" would leave this field null.
    /// </summary>
    public Template? GiftBox_Lv_Window = Ref(nameof(GiftBox_Lv_Window));
    public Template? Guide_1_Window = Ref(nameof(Guide_1_Window));
    public Template? Guide_2_Window = Ref(nameof(Guide_2_Window));
    public Template? Guide_3_Window = Ref(nameof(Guide_3_Window));
    public Template? Guide_4_Window = Ref(nameof(Guide_4_Window));
    public Template? Guide_5_Window = Ref(nameof(Guide_5_Window));
    public Template? PropCollectWindow = Ref(nameof(PropCollectWindow));
    public Template? GuideWindow_Bubble = Ref(nameof(GuideWindow_Bubble));
    public Template? GuideWindow_Bear = Ref(nameof(GuideWindow_Bear));
    public Template? GuideWindow_Balloon = Ref(nameof(GuideWindow_Balloon));
    public Template? GuideWindow_Hammer = Ref(nameof(GuideWindow_Hammer));
    public Template? GuideWindow_CrossRocket = Ref(nameof(GuideWindow_CrossRocket));
    public Template? GuideWindow_FerrisWheel = Ref(nameof(GuideWindow_FerrisWheel));
    public Template? GuideWindow_PropUnlock = Ref(nameof(GuideWindow_PropUnlock));
    public Template? MultiItemGetWindow = Ref(nameof(MultiItemGetWindow));
    public Template? NoAdsTipWindow = Ref(nameof(NoAdsTipWindow));
    public Template? ExitConfirmWindow = Ref(nameof(ExitConfirmWindow));
    public Template? GiftBoxInGameToCoinWindow = Ref(nameof(GiftBoxInGameToCoinWindow));
    public Template? GiftPackageWindow = Ref(nameof(GiftPackageWindow));
    public Template? BuyBlockWindow = Ref(nameof(BuyBlockWindow));
    public Template? LanguageSwitchWindow = Ref(nameof(LanguageSwitchWindow));
    /// <summary>
    /// A null here is final for GetTemplate: once a field matches the name, its value is returned
    /// without asking the registry again. HasName still answers true, so it tells that the table
    /// knows the name, not that the window can open.
    /// </summary>
    public Template? LevelEditorWindow = Ref(nameof(LevelEditorWindow));
    public Template? CardSelectWindow = Ref(nameof(CardSelectWindow));
    public Template? EditorDropWindow = Ref(nameof(EditorDropWindow));
    public Template? EditorTargetWindow = Ref(nameof(EditorTargetWindow));
    /// <summary>
    /// SetTemplate writes to the field of this one instance and leaves the registry's dictionary
    /// alone, so the next table created starts again from the declared template.
    /// </summary>
    public Template? MainWindow = Ref(nameof(MainWindow));
    public Template? MainGroupWindow = Ref(nameof(MainGroupWindow));
    public Template? RefreshUserDataWindow = Ref(nameof(RefreshUserDataWindow));
    public Template? EditorAssistWindow = Ref(nameof(EditorAssistWindow));
    public Template? PurchaseResultWindow = Ref(nameof(PurchaseResultWindow));
    public Template? CurtainCoverWindow = Ref(nameof(CurtainCoverWindow));
    public Template? DeveloperDebuggingWindow = Ref(nameof(DeveloperDebuggingWindow));
    public Template? AchievementTipWindow = Ref(nameof(AchievementTipWindow));
    public Template? FreeRewardWindow = Ref(nameof(FreeRewardWindow));
    public Template? BreadDropWindow = Ref(nameof(BreadDropWindow));
    public Template? BigRocketPowerCollectWindow = Ref(nameof(BigRocketPowerCollectWindow));
    public Template? GuideWindow_Simple = Ref(nameof(GuideWindow_Simple));
    public Template? BubbleCannonWindow = Ref(nameof(BubbleCannonWindow));
    public Template? BalloonLauncherWindow = Ref(nameof(BalloonLauncherWindow));
    public Template? InfoTipWindow = Ref(nameof(InfoTipWindow));
    /// <summary>
    /// SimpleInfoTipWindow.Show reads this field directly, without GetTemplate, so renaming it must
    /// be matched there. SetTemplate("SimpleInfoTipWindow", other) still reaches Show, because it
    /// changes this same field.
    /// </summary>
    public Template? SimpleInfoTipWindow = Ref(nameof(SimpleInfoTipWindow));
    public Template? OrderWindow = Ref(nameof(OrderWindow));
    public Template? SmallGamePreviewWindow = Ref(nameof(SmallGamePreviewWindow));
    public Template? SmallGameUnlockTipWindow = Ref(nameof(SmallGameUnlockTipWindow));
    public Template? SmallGameWinWindow = Ref(nameof(SmallGameWinWindow));
    public Template? SmallGameFailWindow = Ref(nameof(SmallGameFailWindow));
    public Template? SmallGameWindow = Ref(nameof(SmallGameWindow));
    public Template? RocketBoxWindow = Ref(nameof(RocketBoxWindow));
    public Template? BallLauncherWindow = Ref(nameof(BallLauncherWindow));
    public Template? VersionUpdatePrizeWindow = Ref(nameof(VersionUpdatePrizeWindow));
    public Template? LogInWindow = Ref(nameof(LogInWindow));
    public Template? LogInFailWindow = Ref(nameof(LogInFailWindow));
    public Template? InputNameWindow = Ref(nameof(InputNameWindow));
    public Template? ChangeNameWindow = Ref(nameof(ChangeNameWindow));
    public Template? UserPortraitWindow = Ref(nameof(UserPortraitWindow));
    public Template? TeamIconSelectWindow = Ref(nameof(TeamIconSelectWindow));
    public Template? LeaveTeamWindow = Ref(nameof(LeaveTeamWindow));
    public Template? TeamInfoWindow = Ref(nameof(TeamInfoWindow));
    public Template? TeamLivesJoinWindow = Ref(nameof(TeamLivesJoinWindow));
    public Template? TeamLivesWindow = Ref(nameof(TeamLivesWindow));
    public Template? TeamEditWindow = Ref(nameof(TeamEditWindow));
    public Template? ChangeTeamWindow = Ref(nameof(ChangeTeamWindow));
    public Template? RemoveAdsWindow = Ref(nameof(RemoveAdsWindow));
    /// <summary>
    /// Names follows metadata token order, which in practice is the order of declaration: FPSWindow
    /// comes first and this one last. A field added below extends the list at its end, while one
    /// inserted higher up shifts the names after it.
    /// </summary>
    public Template? TeamJoinTipWindow = Ref(nameof(TeamJoinTipWindow));
}
