/*
 * Sets up a headless board together with the window root, so that in-level windows can be tested
 * without a real scene. The constructor builds the board, registers the art, creates the window
 * root, wraps the board's views and opens the collect overlay; a test then calls Load, advances
 * time with Seconds and reads the windows. Collect flights from the board pass through
 * OverlayViews to the overlay, and the other view calls go on to the headless views. Some state is
 * static, such as the current level and the window instances, so a fixture must be disposed before
 * the next one is built.
 */
using Cubefall.Board.Harness;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.InGame;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.Tests.InGame;

/// <summary>
/// A headless board with the scene's window root: the template table, the window manager and the in-level
/// overlays; collect flights go through the goal overlay. Windows open as the board scene opens them.
/// </summary>
public sealed class InGameFixture : IDisposable
{
    public TestWorld World { get; } = new();
    public BoardHarness H { get; }
    public PanelHelper Panels { get; }
    public UIRefManager Refs { get; }

    public InGameFixture(int currentLevel = 50, int seed = 1, bool withIntro = false)
    {
        H = World.NewBoard(seed, currentLevel);
        GameArt.RegisterAll();
        ProgressManager.GetInstance().CurrentLevel = currentLevel;
        var root = Ui.Panel("UIRoot").Stretch().Build();
        Refs = root.AddComponent<UIRefManager>();
        Panels = root.AddComponent<PanelHelper>();
        // With these two references cleared a level starts without the goals banner and the
        // booster window, so a test can tap right after Load. Tests of the intro pass withIntro to
        // keep them.
        if (!withIntro)
        {
            Refs.MissionTargetWindow = null;
            Refs.StartPropWindow = null;
        }
        H.Game.UseViews(new OverlayViews(H.Views));
        H.Game.Hud = InGameFlow.Instance;
        // Opened here, before any level, because flights are refused while the overlay has no
        // instance.
        Panels.OpenWindow(Refs.ItemCollectWindow, _ => { });
    }

    public GameStatus Status => H.Status;
    public GameWindow? Hud => GameWindow.GetInstance();
    public ItemCollectWindow Collect => ItemCollectWindow.Instance!;
    public PlayerData Data => PlayerDataManager.GetInstance().GetData();

    /// <summary>
    /// The default goal of 999 red cubes is far beyond what a few taps collect, so a test that does
    /// not care about goals is not cut short by a win. The assert makes a level that fails to load
    /// stop the test here.
    /// </summary>
    public void Load(string picture, string targets = "cube,red,999\n", string? covers = null, int moves = 30, string drop = BoardPicture.DefaultDrop)
    {
        Assert.True(H.Load(BoardPicture.Parse(picture, covers, targets: targets, drop: drop, moves: moves)));
    }

    /// <summary>
    /// Rounds up to whole frames at 60 a second, so at least the asked time passes: 0.35 s is 21
    /// frames and 0.01 s is still one.
    /// </summary>
    public void Seconds(float s) => H.Host.RunFrames((int)MathF.Ceiling(s * 60));

    /// <summary>Opens a stand-in window under a template name (a tutorial, a shop) and answers it.</summary>
    public GameObject OpenNamed(string name)
    {
        GameObject? got = null;
        Panels.OpenWindow(new Template(name, _ => { }, static (n, p) => GameObject.CreateWith<RectTransform>(n, p)), go => got = go);
        // Relies on the open callback having run before OpenWindow returns; a delayed open would
        // hand back null.
        return got!;
    }

    public void Dispose()
    {
        // This field is static and would outlive the fixture, so it is put back for the next test
        // before the world goes.
        PropElement.mCurCanUseProp = RewardKind.autoMax;
        World.Dispose();
    }

    /// <summary>The headless views with the collect flights handed to the goal overlay.</summary>
    private sealed class OverlayViews(HeadlessBoardViews inner) : IBoardViews
    {
        public void Attach(GamePlay board) => inner.Attach(board);
        public IElementView? CreateElementView(ElementData element, float localX, float localY) => inner.CreateElementView(element, localX, localY);
        public ICellView? CreateCellView(CellData cell) => inner.CreateCellView(cell);
        public void PlayDestroyEffect(EItemType kind, EColorType color, int size, int x, int y, int stage) => inner.PlayDestroyEffect(kind, color, size, x, y, stage);
        public void PlaySound(string name) => inner.PlaySound(name);
        /// <summary>
        /// False when no overlay is open or when the overlay refuses the flight, so the board gets
        /// the same answer in both cases.
        /// </summary>
        public bool StartCollectFlight(CollectFlight flight) => ItemCollectWindow.Instance is { } w && w.FlyItem(flight);
        public bool IsCollecting => ItemCollectWindow.Instance is { IsCollecting: true };
        public void SetContentY(float y) => inner.SetContentY(y);
        public void PanContent(float seconds, float delay, Action done) => inner.PanContent(seconds, delay, done);
        public void StopAll() => inner.StopAll();
    }
}
