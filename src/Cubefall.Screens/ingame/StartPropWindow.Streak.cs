/*
 * Runs the last stage of a showing, once the chosen boosters and any "+3" moves are dealt with.
 * StreakStep picks and charges for cubes, ShowBox slides the box in, and Flights launches one item
 * per picked cube. OnBoosterLanded swaps in each piece and counts it, and the count that reaches
 * _planned sends the box out and calls Finish. _picked, _streak and _streakChoices are matched by
 * index, so their order must stay the same between these steps.
 */
using System.Collections;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.InGame;

// The win-streak box: it slides in with its bombs, they fly one by one onto cubes, it slides out.
public sealed partial class StartPropWindow
{
    public const int SortingOrder = 45;

    /// <summary>
    /// The row is the number of items in the box and each entry is one item's place, so a row's
    /// length also decides how many items ShowBox turns on.
    /// </summary>
    private static readonly Vector2[][] ItemSpots =
    {
        Array.Empty<Vector2>(),
        new[] { new Vector2(0, 35) },
        new[] { new Vector2(-20, 35), new Vector2(20, 35) },
        new[] { new Vector2(0, 35), new Vector2(40, 35), new Vector2(-40, 35) },
    };

    /// <summary>
    /// Counted in Flights before the first launch and compared with _landed to recognise the last
    /// landing.
    /// </summary>
    private int _planned;

    /// <summary>Win-streak items that fly in this showing.</summary>
    public int Planned => _planned;

    private void StreakStep()
    {
        int n = _streak.Count;
        if (n == 0)
        {
            Finish();
            return;
        }
        // PickCubes only appends, so leftovers would shift the pairing with _streak. _taken is
        // kept, which steers these picks away from cubes the chosen boosters just used.
        _picked.Clear();
        PickCubes(n, _picked);
        if (_picked.Count == 0)
        {
            Finish();
            return;
        }
        // Only choices that got a cube are paid for: with three choices and two cubes, the third
        // stays in the stock.
        for (int i = 0; i < _picked.Count && i < _streakChoices.Count; i++) Charge(_streakChoices[i]);
        // The box shows the full streak count even when fewer cubes were found; Flights hides the
        // items left without one.
        ShowBox(n);
        StartRoutine(Flights());
    }

    /// <summary>The box slides in with <paramref name="n"/> items (at most three) swinging in it, over the rising dimmer.</summary>
    private void ShowBox(int n)
    {
        mBoxGroup?.DoLocalMoveX(0f, 0.5f).SetEase(Ease.OutSine).OnComplete(() =>
        {
            foreach (var item in mPushLvBoxItems)
                if (item.IsAlive() && item.GameObject.ActiveSelf) item.PlaySwing();
        });
        // Both the box picture and the ItemSpots row are chosen by this number, so it must stay
        // within the four entries of each: 5 items use row 3.
        int a = Math.Clamp(n, 0, 3);
        for (int i = 0; i < mBoxList_Back.Count; i++) InGameUi.SetActive(mBoxList_Back[i], i == a);
        for (int i = 0; i < mBoxList_Front.Count; i++) InGameUi.SetActive(mBoxList_Front[i], i == a);
        for (int i = 0; i < mPushLvBoxItems.Count; i++)
        {
            var item = mPushLvBoxItems[i];
            bool shown = i < ItemSpots[a].Length;
            InGameUi.SetActive(item, shown);
            if (shown) item.Transform.LocalPosition = new Vector3(ItemSpots[a][i], 0);
        }
        if (mBG.IsAlive())
        {
            mBG!.Color = new Color(0, 0, 0, 0);
            mBG.DoFade(0.8f, 0.3f);
        }
    }

    /// <summary>
    /// Waits out the box's 0.5 s slide and a second of swinging before launching. The routine ends
    /// with the last launch; finishing is then up to the landings.
    /// </summary>
    private IEnumerator Flights()
    {
        yield return Wait.Seconds(1.5f);
        mBG?.DoFade(0f, 0.3f);
        _launched = _landed = 0;
        _planned = 0;
        // This test must match the launch conditions in the loop below. If it counted an item that
        // never flies, _landed would not reach _planned and the window would not finish.
        for (int p = 0; p < mPushLvBoxItems.Count; p++)
            if (mPushLvBoxItems[p].IsAlive() && mPushLvBoxItems[p].GameObject.ActiveSelf && p < _picked.Count && p < _streak.Count) _planned++;
        var game = GamePlay.Instance;
        for (int p = 0; p < mPushLvBoxItems.Count; p++)
        {
            var item = mPushLvBoxItems[p];
            if (!item.IsAlive() || !item.GameObject.ActiveSelf) continue;
            if (p < _picked.Count && p < _streak.Count)
            {
                var cube = _picked[p];
                var from = item.Transform.LocalPosition;
                var end = InGameUi.ScreenToLocal(item.Transform.Parent, InGameUi.CellToScreen(cube.x, cube.y));
                // The curve bends a quarter of the way across and 200 above the start: from (-20,
                // 35) to an end x of 180, the control point is (30, 235).
                var control = new Vector3(from.X + (end.X - from.X) * 0.25f, from.Y + 200, 0);
                var color = game?.PickDropItem(true).colorType ?? EColorType.none;
                _launched++;
                item.Setup(this, cube, control, end, _streak[p], color, 0.3f + 0.1f * p);
            }
            else InGameUi.SetActive(item, false);
            yield return Wait.Seconds(LaunchInterval);
        }
        // With nothing launched no landing will come, so the routine has to finish the window
        // itself.
        if (_planned == 0) Finish();
    }

    /// <summary>A win-streak item has landed on its cube: the piece appears; after the last one the box leaves and the window finishes.</summary>
    public void OnBoosterLanded(ElementData cube, EItemType kind, EColorType color)
    {
        GamePlay.Instance?.ReplaceCellElement(cube.x, cube.y, kind, color, true, false);
        InGameUi.PlaySound("qm_sound_create");
        _landed++;
        // The box leaves once every planned item is down, not when an early one lands before the next has left.
        if (_landed != _planned) return;
        // Tied to the box group, whose tweens ResetState kills, so a cancelled or disabled window
        // drops its pending exit.
        Tween.DelayedCall(0.3f, () =>
        {
            if (mBoxGroup.IsAlive()) mBoxGroup!.DoLocalMoveX(700f, 0.5f).SetEase(Ease.Linear).OnComplete(Finish);
            else Finish();
        }).SetTarget(mBoxGroup ?? (object)this);
    }

    /// <summary>Play begins: at most once per showing, the window hides and the board's next step runs.</summary>
    private void Finish()
    {
        // CancelPlay and ShowSample set this flag as well, which turns a late call into a no-op
        // until Begin clears it.
        if (_finished) return;
        _finished = true;
        Tween.DelayedCall(0.1f, () => InGameUi.Hide<StartPropWindow>()).SetTarget(this);
        Status.playStartTime = Time.TotalTime;
        var done = _onFinished;
        _onFinished = null;
        done?.Invoke();
    }

    /// <summary>The dimmer, the "+3" label and the win-streak box with three bombs.</summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(StartPropWindow), () =>
        GameUi.Window(nameof(StartPropWindow), SortingOrder).Controller<StartPropWindow>().Children(
            Ui.Image("mBG", null, new Color(0, 0, 0, 0)).Stretch(-400).RaycastTarget(false),
            Ui.Panel("mStartPos", 10, 10).At(0, -120),
            Ui.Text("mMove_3", "+3", 80).Caption(80, Color.FromBytes(20, 90, 20), 4f).Size(200, 110).With<CanvasGroup>().With<AddMoves_3>().Active(false)
                .AfterChildren(go => go.GetComponent<AddMoves_3>()!.mTextNum = go.GetComponent<Text>()),
            Ui.Panel("mBoxGroup", 300, 300).At(-700, 0).Children(
                Ui.Panel("mBoxList_Back", 300, 300).Children(BoxPart("Back", 0), BoxPart("Back", 1), BoxPart("Back", 2), BoxPart("Back", 3)),
                Ui.Panel("mPushLvBoxItems", 300, 300).Children(StreakItem(0), StreakItem(1), StreakItem(2)),
                Ui.Panel("mBoxList_Front", 300, 300).Children(BoxPart("Front", 0), BoxPart("Front", 1), BoxPart("Front", 2), BoxPart("Front", 3)))));

    /// <summary>
    /// The index is the item count the part stands for, matching ShowBox's choice; the back grows
    /// by 20 per item, from 200 to 260.
    /// </summary>
    private static UiNode BoxPart(string side, int i) => side == "Back"
        ? GameUi.Image(side + i, ArtNames.ChestOpen).Size(200 + 20 * i, 200 + 20 * i).At(0, -20).RaycastTarget(false).Active(false)
        : GameUi.Image(side + i, InGameArt.BoxFront).Size(200 + 20 * i, 90).At(0, -70).RaycastTarget(false).Active(false);

    /// <summary>
    /// Starts inactive because ActiveSelf is what marks an item as in use: ShowBox sets it and
    /// Flights skips items without it.
    /// </summary>
    private static UiNode StreakItem(int i) =>
        Ui.Panel("Item" + i, 90, 90).Controller<PushLvItemTrail>().Active(false).Children(
            Ui.Panel("swing", 90, 90).Children(
                GameUi.Image("Image", Art.ArtNames.Bomb).Size(90, 90).RaycastTarget(false)));
}
