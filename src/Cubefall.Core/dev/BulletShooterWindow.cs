using System.Numerics;
using Cubefall.Core.Pools;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Core.Dev;

/// <summary>
/// The object pool's shooting gallery (developers only): a gun at the bottom of the screen that turns toward each
/// press and fires a pooled bullet, which leaves a pooled explosion where it stops. Shown alone it fires by itself.
/// </summary>
public sealed class BulletShooterWindow : Behaviour, IDevShowSample
{
    public const int SortingOrder = 300;
    private const float GunY = -520;

#pragma warning disable CS0649 // bound from the template by name
    public BulletShooter? mField;
#pragma warning restore CS0649

    private static readonly Template ExplosionTemplate = GameUi.Template("PoolExplosion", () =>
        GameUi.Image("PoolExplosion", "fx_ring").Size(180, 180).RaycastTarget(false)
            .Controller<Explosion>().Do(go => go.GetComponent<Explosion>()!.duration = 0.4f));

    private static readonly Template BulletTemplate = GameUi.Template("PoolBullet", () =>
        GameUi.Image("PoolBullet", "elem_bubble").Size(48, 48).RaycastTarget(false).Controller<Bullet>().Do(go =>
        {
            var b = go.GetComponent<Bullet>()!;
            b.explosionTemplate = ExplosionTemplate;
            b.shootDistance = 760f;
            b.shootSpeed = 1500f;
        }));

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(BulletShooterWindow), () =>
        GameUi.Window(nameof(BulletShooterWindow), SortingOrder).Controller<BulletShooterWindow>().Children(
            Ui.Image("mField", null, new Color(0.1f, 0.16f, 0.3f, 0.85f)).Stretch().Controller<BulletShooter>().Children(
                Ui.Image("mGun", null, new Color(0.85f, 0.88f, 0.95f)).Size(56, 140).At(0, GunY).RaycastTarget(false).Children(
                    Ui.Panel("mMuzzle", 10, 10).At(0, 70)))
            .Do(go => go.GetComponent<BulletShooter>()!.bulletTemplate = BulletTemplate)));

    protected override void Awake()
    {
        if (PoolTools.CountPooled(BulletTemplate) == 0 && PoolTools.CountSpawned(BulletTemplate) == 0)
        {
            PoolTools.CreatePool(BulletTemplate);
            PoolTools.CreatePool(ExplosionTemplate);
        }
    }

    private int _shot;

    /// <summary>Fires at the next of a fan of points across the upper screen.</summary>
    public void ShowSample()
    {
        float x = ((_shot++ % 5) - 2) * 140f;
        mField?.ShootAt(new Vector2(x, 240));
    }

    public float SampleRepeatSeconds => 0.35f;
}
