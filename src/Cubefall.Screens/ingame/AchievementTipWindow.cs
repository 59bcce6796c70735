using System.Numerics;
using Cubefall.Art;
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events;

namespace Cubefall.InGame;

/// <summary>
/// The overlay of the small "+N" tips that rise from the board where something counted for an event or a
/// daily task; each tip floats up, fades and removes itself.
/// </summary>
public sealed class AchievementTipWindow : Behaviour, IDevShowSample
{
    public const int SortingOrder = 25;

    private static readonly LiveInstance<AchievementTipWindow> Live = new();

    public static AchievementTipWindow? GetInstance() => Live.Value;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    /// <summary>The picture of a tip kind, or null for the kinds that show no tip.</summary>
    public static string? GetTemplate(AchievementType kind) => kind switch
    {
        AchievementType.rocket => ArtNames.RocketH,
        AchievementType.bomb => ArtNames.Bomb,
        AchievementType.colorBall => ArtNames.ColorBall,
        AchievementType.doubleBall => ArtNames.ColorBall,
        AchievementType.rocket_Rocket => SpriteNames.qm_UI_daoju_crossRocket,
        AchievementType.rocket_Bomb or AchievementType.bomb_Bomb => ArtNames.Bomb,
        AchievementType.colorBall_Rocket or AchievementType.colorBall_Bomb => ArtNames.ColorBall,
        AchievementType.bell => CollectArt.Bell,
        AchievementType.zoo_target => ZooArt.Target,
        >= AchievementType.cube_yellow and <= AchievementType.cube_orange => ArtNames.Cube(kind - AchievementType.cube_yellow + 1),
        AchievementType.new_year_2023 => CollectArt.Ornament,
        _ => null,
    };

    /// <summary>Shows one tip at the info's screen point; nothing for a kind without a picture.</summary>
    public GameObject? ShowTip(AchievementTipInfo info)
    {
        var sprite = GetTemplate(info.kind);
        if (sprite == null) return null;
        var local = InGameUi.ScreenToLocal(Transform, new Vector2(info.position.X, info.position.Y));
        var go = Ui.Panel("AchievementTip", 160, 70).With<CanvasGroup>().Children(
            GameUi.Image("Icon", sprite).Size(60, 60).At(-36, 0).RaycastTarget(false),
            Ui.Text("mTextNum", "", 40).Caption(40, Color.FromBytes(120, 50, 0), 3f).Size(110, 60).At(34, 0)).Build(Transform);
        go.Transform.LocalPosition = local;
        go.Transform.LocalScale = new Vector3(0.8f);
        var element = go.AddComponent<AchievementTipElement>();
        element.mTextNum = go.Transform.Find("mTextNum")?.GameObject.GetComponent<Text>();
        element.mCGroup = go.GetComponent<CanvasGroup>();
        if (info.kind == AchievementType.bell) element.mBell = go.Transform.Find("Icon");
        element.Play(info);
        return go;
    }

    /// <summary>Two tips that rise every 2.5 s.</summary>
    public void ShowSample()
    {
        var c = ReferenceScreen.Current.UiToScreen(Vector2.Zero);
        ShowTip(new AchievementTipInfo(AchievementType.rocket, 1, new Vector3(c.X - 120, c.Y, 0)));
        ShowTip(new AchievementTipInfo(AchievementType.bell, 3, new Vector3(c.X + 120, c.Y, 0)));
    }

    public float SampleRepeatSeconds => 2.5f;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(AchievementTipWindow), () =>
        GameUi.Window(nameof(AchievementTipWindow), SortingOrder).Controller<AchievementTipWindow>());
}
