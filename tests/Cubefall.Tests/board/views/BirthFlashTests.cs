using System.Collections;
using System.Numerics;
using System.Text;
using Cubefall.Board.Effects;
using Cubefall.Board.Elements;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Views;

/// <summary>A new special's birth flash, shown by its view's own update, comes and goes in the frames of the routine it replaced.</summary>
public class BirthFlashTests : PooledViewFixture
{
    // The flash as it was written: a routine on the view.
    private sealed class RoutineFlash : Behaviour
    {
        public BoardElement View = null!;

        public void Begin(float seconds) => StartRoutine(Flash(seconds));

        private IEnumerator Flash(float seconds)
        {
            yield return seconds > 0 ? Wait.Seconds(seconds) : null;
            var fx = (EffectHost)View.Board!.Effects;
            fx.ReleaseAfter(fx.Picture(EffectPictures.Synthetise, View.mSpriteGroup, new Vector3(0, -0.1f, 0)), 3f);
        }
    }

    // Starts the flashes in an update, as a blast's turn makes its specials.
    private sealed class Starter : Behaviour
    {
        public Action? Next;

        protected override void Update()
        {
            Next?.Invoke();
            Next = null;
        }
    }

    private static readonly float[] Delays = { 0f, 0.05f, 0.1f, 0.37f };

    public BirthFlashTests() => _h.Game.Effects = new BoardEffects(_h.Game, _content);

    private string Trace(bool routine)
    {
        _h.Host.Frame(1f / 60);
        var views = new List<BoardElement>();
        var starter = new GameObject("starter").AddComponent<Starter>();
        for (int i = 0; i < Delays.Length; i++) views.Add(Show(Record(EItemType.bomb, x: i + 1), null));
        starter.Next = () =>
        {
            for (int i = 0; i < Delays.Length; i++)
            {
                if (!routine) views[i].StartDelayed(Delays[i]);
                else
                {
                    var r = views[i].GameObject.AddComponent<RoutineFlash>();
                    r.View = views[i];
                    r.Begin(Delays[i]);
                }
            }
        };
        var sb = new StringBuilder();
        for (int frame = 0; frame < 260; frame++)
        {
            _h.Host.Frame(frame % 23 == 3 ? 0.05f : 1f / 60);
            foreach (var v in views)
            {
                int flashes = 0;
                for (int c = 0; c < v.mSpriteGroup.ChildCount; c++)
                    if (v.mSpriteGroup.GetChild(c).GameObject is { } g && g.IsAlive() && g.Name.StartsWith(EffectPictures.Synthetise.Name)) flashes++;
                sb.Append(flashes).Append(' ');
            }
            sb.Append('\n');
        }
        return sb.ToString();
    }

    [Fact]
    public void The_flash_comes_and_goes_in_the_frames_of_the_routine_it_replaced()
    {
        // Each on a board of its own, so both run on the same clock.
        var expected = new BirthFlashTests().Trace(routine: true).Split('\n');
        var actual = new BirthFlashTests().Trace(routine: false).Split('\n');
        Assert.Contains("1", string.Join("", expected));
        for (int i = 0; i < expected.Length; i++) Assert.True(expected[i] == actual[i], $"frame {i}: expected {expected[i]} actual {actual[i]}");
    }
}
