using System.Numerics;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Effects;

/// <summary>
/// The board's effects without pictures, for tests, benchmarks and the auto-player: the same effects on bare
/// objects under a root of their own, in game time; a picture is never made and an object that would only
/// stay to be seen goes at once.
/// </summary>
public sealed class HeadlessEffects : EffectHost
{
    private Transform? _content;

    public HeadlessEffects(GamePlay g) : base(g) { }

    public override Transform Content => _content.IsAlive() ? _content! : _content = new GameObject("effects").Transform;

    public override GameObject Take(Template look, Transform parent, Vector3 at)
    {
        var go = new GameObject(look.Name, parent);
        go.Transform.LocalPosition = at;
        return go;
    }

    public override GameObject TakeRay(EColorType color, Transform parent) => Take(EffectPictures.Empty, parent, Vector3.Zero);
    public override GameObject? Picture(Template picture, Transform parent, Vector3 at) => null;
    public override GameObject? BreakPicture(EColorType color, Transform parent, Vector3 at) => null;
    public override void Release(GameObject? go) => EngineObject.Destroy(go);
    public override void ReleaseAfter(GameObject? go, float seconds) => EngineObject.Destroy(go);

    protected override void StopEffects()
    {
        if (_content.IsAlive()) EngineObject.Destroy(_content!.GameObject);
        _content = null;
    }
}
