using Cubefall.Core.Audio;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Sticks;

/// <summary>A falling stone: it fails the dog it hits while live, and water makes it harmless for good.</summary>
public sealed class Stone : Behaviour, ICollisionEnter2D, ITriggerEnter2D
{
    public bool mSound = true;
    public bool isLive = true;

    public void OnCollisionEnter2D(Collider2D other)
    {
        if (!isLive || !StickKit.On(other, StickLayers.SmallGameDog)) return;
        other.GetComponent<IStickDog>()?.SetFailed(true);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (StickKit.On(other, StickLayers.SmallGameFail)) EngineObject.Destroy(other.GameObject);
        else if (isLive && StickKit.On(other, StickLayers.SmallGameWater))
        {
            isLive = false;
            PlaySplash();
        }
    }

    public void PlaySplash()
    {
        SmallGameEffectManager.Play(SmallGameEffectManager.GetInstance()?.mEffect_Water, Transform.Position);
        if (mSound) AudioManager.GetInstance()?.PlaySound("small_game_fallToWater");
    }
}

/// <summary>A fire: when it is switched off its embers show.</summary>
public sealed class Fire : Behaviour
{
    public GameObject? mFireDie;

    protected override void OnDisable()
    {
        // Only a fire put out itself; a puzzle taken down with its fire shows nothing.
        if (GameObject.ActiveSelf) return;
        if (mFireDie.IsAlive()) mFireDie!.SetActive(true);
    }
}

/// <summary>An extinguisher: what it meets on the fail layer goes out, and so does it.</summary>
public sealed class FireExtinguisher : Behaviour, ICollisionEnter2D, ITriggerEnter2D
{
    public void OnCollisionEnter2D(Collider2D other) => Meet(other);

    public void OnTriggerEnter2D(Collider2D other) => Meet(other);

    private void Meet(Collider2D other)
    {
        if (!StickKit.On(other, StickLayers.SmallGameFail) || !GameObject.ActiveSelf) return;
        var at = Transform.Position;
        GameObject.SetActive(false);
        other.GameObject.SetActive(false);
        SmallGameEffectManager.Play(SmallGameEffectManager.GetInstance()?.mEffect_FireExtinguisher, at);
        AudioManager.GetInstance()?.PlaySound("small_game_fireExtinguisher");
    }
}

/// <summary>An oil barrel: anything on the fail layer that reaches it blows it up and loses the puzzle; the barrel stays.</summary>
public sealed class OilBarrel : Behaviour, ICollisionEnter2D, ITriggerEnter2D
{
    public void OnCollisionEnter2D(Collider2D other) => Meet(other);

    public void OnTriggerEnter2D(Collider2D other) => Meet(other);

    private void Meet(Collider2D other)
    {
        if (!StickKit.On(other, StickLayers.SmallGameFail)) return;
        StickGameEnd.OpenFail();
        SmallGameEffectManager.Play(SmallGameEffectManager.GetInstance()?.mEffect_OilBarrel_Explode, Transform.Position);
        AudioManager.GetInstance()?.PlaySound("small_game_explode");
    }
}
