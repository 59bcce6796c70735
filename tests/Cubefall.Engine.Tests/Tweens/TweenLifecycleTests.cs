using System.Numerics;

namespace Cubefall.Engine.Tests.Tweens;

public class TweenLifecycleTests : TweenFixture
{
    private readonly List<string> _calls = new();

    private T Watch<T>(T t, string name) where T : Tween =>
        t.OnComplete(() => _calls.Add(name + ":complete")).OnKill(() => _calls.Add(name + ":kill"));

    [Fact]
    public void MoveReachesItsEndOnTimeThenCompletesAndIsKilled()
    {
        var t = NewTransform();
        var tween = Watch(t.DoMove(new Vector3(4, 2, 0), 0.5f).SetEase(Ease.Linear), "m");
        Frames(4);
        Near(new Vector3(2, 1, 0), t.Position);
        Assert.Empty(_calls);
        Frames(4);
        Near(new Vector3(4, 2, 0), t.Position);
        Assert.Equal(new[] { "m:complete", "m:kill" }, _calls);
        Assert.False(tween.IsActive);
        Assert.Equal(0, TweenManager.Current.ActiveCount);
    }

    [Fact]
    public void TweenDiesWithItsTargetWithoutCompletingOrThrowing()
    {
        var t = NewTransform();
        var move = Watch(t.DoLocalMove(new Vector3(10, 0, 0), 1f), "move");
        var seq = Watch(Tween.Sequence().Append(t.DoScale(2f, 1f)).AppendCallback(() => _calls.Add("step")), "seq");
        Frames(2);
        EngineObject.Destroy(t.GameObject);
        var x = t.LocalPosition.X;
        Frames(20);
        Assert.Equal(x, t.LocalPosition.X);
        Assert.Equal(new[] { "move:kill", "seq:kill" }, _calls);
        Assert.False(move.IsActive);
        Assert.False(seq.IsActive);
        Assert.Equal(0, TweenManager.Current.ActiveCount);
    }

    [Fact]
    public void ColourTargetComponentDestroyedKillsItsFade()
    {
        var go = new GameObject("img");
        var img = go.AddComponent<Tinted>();
        var fade = img.DoFade(0f, 1f);
        Frames(1);
        EngineObject.DestroyImmediate(img);
        Frames(2);
        Assert.False(fade.IsActive);
    }

    [Theory]
    [InlineData(false, "m:kill")]
    [InlineData(true, "m:complete,m:kill")]
    public void KillRunsOnlyTheKillCallbackUnlessAskedToComplete(bool complete, string expected)
    {
        var t = NewTransform();
        var tween = Watch(t.DoMoveX(8, 1f).SetEase(Ease.Linear), "m");
        Frames(4);
        tween.Kill(complete);
        Frames(4);
        Assert.Equal(expected, string.Join(",", _calls));
        Assert.Equal(complete ? 8f : 2f, t.Position.X, 4);
    }

    [Fact]
    public void TweenKilledFromItsOwnUpdateOnItsLastFrameNeverCompletes()
    {
        var t = NewTransform();
        TransformAxisTween? tween = null;
        tween = Watch(t.DoMoveX(1, 0.125f), "m").OnUpdate(() => { if (tween!.Elapsed >= 0.125f) tween.Kill(); });
        Frames(4);
        Assert.Equal(new[] { "m:kill" }, _calls);
    }

    [Fact]
    public void CompleteJumpsToTheEndRunsSequenceCallbacksAndKills()
    {
        var t = NewTransform();
        var seq = Watch(Tween.Sequence()
            .Append(t.DoMoveX(1, 1f))
            .AppendCallback(() => _calls.Add("mid"))
            .Append(t.DoMoveY(3, 1f)), "s");
        Frames(1);
        seq.Complete();
        Near(new Vector3(1, 3, 0), t.Position);
        Assert.Equal(new[] { "mid", "s:complete", "s:kill" }, _calls);
    }

    [Fact]
    public void KilledTweenStaysDeadAndKillByTargetFindsOnlyItsOwn()
    {
        var a = NewTransform("a");
        var b = NewTransform("b");
        var ta = a.DoMoveX(5, 1f);
        var tb = b.DoMoveX(5, 1f);
        var byId = Tween.To(() => 0f, _ => { }, 1, 1).SetId("fx");
        Assert.Equal(1, Tween.Kill(a));
        Assert.Equal(1, Tween.Kill("fx"));
        ta.Restart();
        ta.Play();
        Frames(4);
        Assert.Equal(0f, a.Position.X);
        Assert.True(b.Position.X > 0);
        Assert.False(byId.IsActive);
        Assert.True(Tween.IsTweening(b));
    }

    [Fact]
    public void KeptTweenCanBeRestartedAndRewound()
    {
        var t = NewTransform();
        int completes = 0;
        var tween = t.DoLocalMoveX(2, 0.25f).SetEase(Ease.Linear).SetAutoKill(false).OnComplete(() => completes++);
        Frames(8);
        Assert.True(tween.IsActive);
        Assert.True(tween.IsComplete);
        Assert.Equal(2f, t.LocalPosition.X);

        tween.Restart();
        Assert.Equal(0f, t.LocalPosition.X);
        Frames(2);
        Near(1f, t.LocalPosition.X);
        Frames(4);
        Assert.Equal(2, completes);

        tween.Rewind();
        Assert.Equal(0f, t.LocalPosition.X);
        Frames(4);
        Assert.Equal(0f, t.LocalPosition.X);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void RestartingAShakeReplaysItAroundTheSamePlaceDelayIncluded()
    {
        var t = NewTransform();
        t.LocalPosition = new Vector3(1, 1, 0);
        var shake = t.DoShakePosition(0.5f, new Vector3(0.1f, 0.1f, 0), 10, 90, false, true).SetAutoKill(false).SetDelay(0.25f);
        Frames(6);
        Assert.NotEqual(new Vector3(1, 1, 0), t.LocalPosition);
        shake.Restart();
        Assert.Equal(new Vector3(1, 1, 0), t.LocalPosition);
        Frames(3);
        Assert.Equal(new Vector3(1, 1, 0), t.LocalPosition);
        Frames(20);
        Near(new Vector3(1, 1, 0), t.LocalPosition);
        Assert.True(shake.IsActive);
    }

    [Fact]
    public void PauseHoldsAndPlayResumes()
    {
        var t = NewTransform();
        var tween = t.DoMoveX(4, 1f).SetEase(Ease.Linear);
        Frames(4);
        tween.Pause();
        Frames(8);
        Near(1f, t.Position.X);
        tween.Play();
        Frames(4);
        Near(2f, t.Position.X);
    }

    [Fact]
    public void ScaledTweensStopAtTimeScaleZeroWhileUnscaledOnesRun()
    {
        var a = NewTransform("scaled");
        var b = NewTransform("unscaled");
        a.DoMoveX(1, 0.5f).SetEase(Ease.Linear);
        b.DoMoveX(1, 0.5f).SetEase(Ease.Linear).SetUpdate(true);
        var delayed = false;
        Tween.DelayedCall(0.25f, () => delayed = true, unscaled: true);
        Time.TimeScale = 0;
        Frames(4);
        Assert.Equal(0f, a.Position.X);
        Near(0.5f, b.Position.X);
        Assert.True(delayed);
        Time.TimeScale = 2;
        Frames(2);
        Near(0.5f, a.Position.X);
    }

    [Fact]
    public void DelayWaitsThenStartValueIsTakenWhenTheTweenStarts()
    {
        var t = NewTransform();
        t.DoMoveX(10, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        Frames(4);
        t.Position = new Vector3(6, 0, 0);
        Frames(4);
        Assert.Equal(6f, t.Position.X);
        Frames(4);
        Near(8f, t.Position.X);
    }

    [Fact]
    public void RelativeAndFromResolveAgainstTheCurrentValue()
    {
        var a = NewTransform("a");
        a.LocalPosition = new Vector3(1, 1, 0);
        a.DoLocalMove(new Vector3(2, 0, 0), 0.5f).SetRelative();
        var b = NewTransform("b");
        b.LocalScale = new Vector3(1, 1, 1);
        b.DoScale(0f, 0.5f).From();
        Assert.Equal(Vector3.Zero, b.LocalScale);
        Frames(8);
        Near(new Vector3(3, 1, 0), a.LocalPosition);
        Near(Vector3.One, b.LocalScale);
    }

    [Fact]
    public void ZRotationTakesTheShortWayUnlessToldOtherwise()
    {
        var a = NewTransform("a");
        a.LocalRotationZ = -180;
        var fast = a.DoLocalRotateZ(90, 1f).SetEase(Ease.Linear);
        var b = NewTransform("b");
        b.DoLocalRotateZ(360, 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        Frames(8);
        Near(-225f, a.LocalRotationZ);
        Near(180f, b.LocalRotationZ);
        Frames(8);
        Assert.Equal(-270f, fast.EndingValue, 3);
    }

    [Fact]
    public void ColourFadeAndFillDriveTheirTargets()
    {
        var go = new GameObject("img");
        var img = go.AddComponent<Tinted>();
        img.Color = new Color(1, 0, 0, 1);
        img.DoFade(0f, 0.5f).SetEase(Ease.Linear);
        img.DoFillAmount(1f, 0.5f).SetEase(Ease.Linear);
        var group = go.AddComponent<Group>();
        group.DoFade(0.5f, 0.5f).SetEase(Ease.Linear);
        Frames(4);
        Near(0.75f, group.Alpha);
        Near(0.5f, img.Color.A);
        Assert.Equal(1f, img.Color.R);
        Near(0.5f, img.FillAmount);
        img.DoColor(new Color(0, 0, 1, 1), 0.5f).SetEase(Ease.Linear);
        Frames(8);
        Assert.Equal(new Color(0, 0, 1, 1), img.Color);
    }

    [Fact]
    public void NumberCounterReportsEachWholeNumberChangeAndEndsOnTheTarget()
    {
        var seen = new List<int>();
        var n = Tween.Number(0, 4, 0.5f, seen.Add).SetEase(Ease.Linear);
        Frames(10);
        Assert.Equal(new[] { 1, 2, 3, 4 }, seen);
        Assert.Equal(4, n.Value);
    }

    [Fact]
    public void JumpHopsAndLandsOnTheEnd()
    {
        var t = NewTransform();
        t.DoJump(new Vector3(4, 0, 0), 2f, 2, 1f).SetEase(Ease.Linear);
        Frames(4);
        Near(new Vector3(1, 2, 0), t.Position);
        Frames(4);
        Near(new Vector3(2, 0, 0), t.Position);
        Frames(8);
        Near(new Vector3(4, 0, 0), t.Position);
    }

    [Theory]
    [InlineData("position")]
    [InlineData("rotation")]
    [InlineData("scale")]
    public void ShakeStaysWithinItsStrengthAndSettlesWhereItBegan(string kind)
    {
        var t = NewTransform();
        t.LocalPosition = new Vector3(2, 3, 0);
        t.LocalRotationZ = 30;
        t.LocalScale = Vector3.One;
        var start = (t.LocalPosition, t.LocalRotationZ, t.LocalScale);
        switch (kind)
        {
            case "position": t.DoShakePosition(0.5f, 0.3f); break;
            case "rotation": t.DoShakeRotation(0.5f, 0.3f); break;
            default: t.DoShakeScale(0.5f, 0.3f); break;
        }
        var moved = false;
        for (int i = 0; i < 8; i++)
        {
            Frames(1);
            var d = kind switch
            {
                "position" => t.LocalPosition - start.LocalPosition,
                "rotation" => new Vector3(t.LocalRotationZ - start.LocalRotationZ, 0, 0),
                _ => t.LocalScale - start.LocalScale,
            };
            Assert.True(MathF.Abs(d.X) <= 0.3f + 1e-4f && MathF.Abs(d.Y) <= 0.3f + 1e-4f && d.Z == 0, $"{d}");
            moved |= d.Length() > 0.01f;
        }
        Assert.True(moved);
        Assert.Equal(start, (t.LocalPosition, t.LocalRotationZ, t.LocalScale));
    }

    [Fact]
    public void FailingCallbackIsLoggedAndTheTweenCarriesOn()
    {
        var t = NewTransform();
        var done = false;
        t.DoMoveX(1, 0.25f).OnUpdate(() => throw new InvalidOperationException("boom")).OnComplete(() => done = true);
        using (LoggedErrors.Expect("tween callback failed: System.InvalidOperationException: boom"))
            Frames(5);
        Assert.True(done);
        Assert.Equal(1f, t.Position.X);
    }

    [Fact]
    public void TweenMadeInACallbackStartsOnTheNextFrame()
    {
        var t = NewTransform();
        TransformAxisTween? second = null;
        t.DoMoveX(1, 0.125f).SetEase(Ease.Linear).OnComplete(() => second = t.DoMoveY(1, 0.125f).SetEase(Ease.Linear));
        Frames(2);
        Assert.NotNull(second);
        Assert.Equal(0f, t.Position.Y);
        Frames(1);
        Near(0.5f, t.Position.Y);
    }
}
