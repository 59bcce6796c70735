using System.Numerics;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Core.Pools;

namespace Cubefall.Board.Effects;

/// <summary>
/// The board's effects with their pictures, under the board content. Each effect runs on its own copy of its
/// template, taken from the board's <see cref="ObjectPool"/> and given back when it ends, so a combination
/// builds nothing while it plays.
/// </summary>
public sealed class BoardEffects : EffectHost
{
    private readonly Transform _content;
    private readonly ObjectPool _pool;

    public BoardEffects(GamePlay g, Transform content) : base(g)
    {
        _content = content;
        _pool = ObjectPool.Create(content);
        EffectPoolPlan.Add(_pool);
    }

    public override Transform Content => _content;
    /// <summary>Where the effects take their pictures from and give them back.</summary>
    public ObjectPool Pool => _pool;

    public override GameObject Take(Template look, Transform parent, Vector3 at) => _pool.Take(look, parent, at);
    public override GameObject TakeRay(EColorType color, Transform parent) => EffectPictures.TakeRay(_pool, color, parent);
    public override GameObject? Picture(Template picture, Transform parent, Vector3 at) => _pool.Take(picture, parent, at);
    public override GameObject? BreakPicture(EColorType color, Transform parent, Vector3 at) => EffectPictures.TakeBreak(_pool, color, parent, at);
    public override void Release(GameObject? go) => _pool.Release(go);
    public override void ReleaseAfter(GameObject? go, float seconds) => _pool.ReleaseAfter(go, seconds);

    /// <summary>The break of an element at a stage under the content, from the pool.</summary>
    public void PlayBreak(EItemType kind, EColorType color, int stage, Vector3 at, int size) => EffectPictures.Break(_pool, kind, color, stage, _content, at, size);

    protected override void StopEffects() => _pool.ReleaseAll();

    public override void FillLevelPieces()
    {
        Cubefall.Board.Launchers.LauncherPictures.FillFor(_pool, Launchers);
        EffectPoolPlan.FillBreaks(_pool, Board);
        EffectPoolPlan.FillSpecials(_pool, Board);
    }
}
