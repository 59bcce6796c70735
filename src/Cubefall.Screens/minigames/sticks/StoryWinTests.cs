using System.Collections;
using Cubefall.Core.Audio;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Sticks;

/// <summary>An end test the wolf or the fire watcher can fail from outside.</summary>
public abstract class StoryWinTestBase : Behaviour
{
    public bool mIsFail;

    /// <summary>Plays the scream a second after the puzzle starts.</summary>
    protected IEnumerator Scream()
    {
        yield return Wait.Seconds(1f);
        AudioManager.GetInstance()?.PlaySound("small_game_scream");
    }
}

/// <summary>Puzzle 0: won when the dog reaches the end of its road; the dog opens the fail window itself.</summary>
public sealed class Story_0_WinTest : StoryWinTestBase
{
    public ActorDog? mActorDog;
    public ActorDefault? mActorRabbit;

    protected override void Start()
    {
        StartRoutine(Scream());
        StartRoutine(Watch());
    }

    private IEnumerator Watch()
    {
        while (!(mActorDog.IsAlive() && mActorDog!.IsFinished())) yield return null;
        StickGameEnd.OpenWin();
        mActorDog.PlayHappy();
        if (mActorRabbit.IsAlive()) mActorRabbit!.PlayHappy();
    }
}

/// <summary>Puzzle 1: won when the fire has gone out.</summary>
public sealed class Story_1_WinTest : StoryWinTestBase
{
    public GameObject? mFire;
    public ActorDefault? mActor;

    protected override void Start() => StartRoutine(Watch());

    private IEnumerator Watch()
    {
        while (mFire.IsAlive() && mFire!.ActiveSelf) yield return null;
        StickGameEnd.OpenWin();
        if (mActor.IsAlive()) mActor!.PlayHappy();
    }
}

/// <summary>Puzzle 2: won when the story's dog reaches its last point; lost when the wolf or the fire gets there first.</summary>
public sealed class Story_2_WinTest : StoryWinTestBase
{
    public Story_2_Dog? mActorDog;
    public ActorDefault? mActorRabbit;

    protected override void Start()
    {
        StartRoutine(Scream());
        StartRoutine(Watch());
    }

    private IEnumerator Watch()
    {
        while (true)
        {
            if (mActorDog.IsAlive() && mActorDog!.isFinished)
            {
                StickGameEnd.OpenWin();
                mActorDog.PlayHappy();
                if (mActorRabbit.IsAlive()) mActorRabbit!.PlayHappy();
                yield break;
            }
            if (mIsFail)
            {
                StickGameEnd.OpenFail();
                yield break;
            }
            yield return null;
        }
    }
}

/// <summary>Puzzle 2's fire watcher: once its stick is gone the fire flares up and the puzzle is lost.</summary>
public sealed class Story_2_Fire : Behaviour
{
    public StoryWinTestBase? mRoot;
    public GameObject? mStick_0;
    public GameObject? mFireEffect;

    protected override void OnEnable() => StartRoutine(Watch());

    private IEnumerator Watch()
    {
        while (mStick_0.IsAlive()) yield return Wait.Seconds(0.5f);
        if (mFireEffect.IsAlive()) mFireEffect!.SetActive(true);
        if (mRoot.IsAlive()) mRoot!.mIsFail = true;
    }
}
