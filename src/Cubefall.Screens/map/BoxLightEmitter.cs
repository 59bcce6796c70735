using System.Collections;
using Cubefall.Engine;

namespace Cubefall.Map;

/// <summary>
/// The glow of a map treasure box: ray lights pop one after another behind the box and sparkles in front of it,
/// each light hiding itself after its pop and waiting in the emitter's pool for its next turn. Both loops run
/// while the emitter shows.
/// </summary>
public sealed class BoxLightEmitter : Behaviour
{
    public const float BackInterval = 0.2f, FrontInterval = 0.15f;

    /// <summary>Where the back lights go: a transform behind the box.</summary>
    [SetByOwner]
    public Transform? mContent;
    private readonly List<GameObject> _back = new(), _front = new();
    private Routine? _backLoop, _frontLoop;

    public IReadOnlyList<GameObject> BackLights => _back;
    public IReadOnlyList<GameObject> FrontLights => _front;

    protected override void OnEnable()
    {
        _backLoop = StartRoutine(Loop(true));
        _frontLoop = StartRoutine(Loop(false));
    }

    protected override void OnDisable()
    {
        StopRoutine(_backLoop);
        StopRoutine(_frontLoop);
        _backLoop = _frontLoop = null;
        // Lights cut short wait in the pools for the next showing.
        foreach (var light in _back.Concat(_front))
            if (light.IsAlive()) light.SetActive(false);
    }

    private IEnumerator Loop(bool back)
    {
        while (true)
        {
            Emit(back);
            yield return Wait.Seconds(back ? BackInterval : FrontInterval);
        }
    }

    private void Emit(bool back)
    {
        var pool = back ? _back : _front;
        var parent = back ? mContent ?? Transform : Transform;
        GameObject? light = null;
        for (int i = pool.Count - 1; i >= 0 && light == null; i--)
            if (pool[i].IsAlive() && !pool[i].ActiveSelf) light = pool[i];
        if (light == null)
        {
            var map = LongMap.GetInstance();
            var template = back ? map?.mBoxLightEffect ?? LongMap.BoxLightTemplate : map?.mBoxLightEffect_Front ?? LongMap.BoxLightFrontTemplate;
            light = template.Instantiate(parent, System.Numerics.Vector3.Zero);
            light.SetActive(false);
            pool.Add(light);
        }
        if (back) light.Transform.SetAsFirstSibling();
        else light.Transform.SetAsLastSibling();
        // A light's flicker hides its picture when it is done; each pop starts it again.
        for (int i = 0; i < light.Transform.ChildCount; i++) light.Transform.GetChild(i).GameObject.SetActive(true);
        light.SetActive(true);
    }
}
