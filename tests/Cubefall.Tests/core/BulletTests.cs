using System.Numerics;
using Cubefall.Core.Pools;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

public class BulletTests
{
    [Fact]
    public void A_bullet_flies_its_distance_ahead_leaves_its_explosion_from_the_pool_and_goes_back()
    {
        var host = new HeadlessHost();
        var explosion = new Template("explosion", _ => { });
        var bullet = new Template("bullet", root =>
        {
            var b = root.AddComponent<Bullet>();
            b.explosionTemplate = explosion;
            b.shootDistance = 2f;
            b.shootSpeed = 4f;
        });
        PoolTools.CreatePool(bullet);
        PoolTools.CreatePool(explosion);
        var parent = new GameObject("field").Transform;
        // Turned a quarter to the left: ahead is -x.
        var shot = PoolTools.Spawn<Bullet>(bullet, parent, new Vector3(1, 0, 0), 90)!;
        for (int i = 0; i < 20; i++) host.Frame(0.02f);
        Assert.Equal(1.6f, shot.Travelled, 2);
        Assert.True(PoolTools.IsSpawned(shot));
        for (int i = 0; i < 10; i++) host.Frame(0.02f);
        Assert.Equal(2f, shot.Travelled, 4);
        Assert.False(PoolTools.IsSpawned(shot));
        var booms = PoolTools.GetSpawned(explosion);
        var boom = Assert.Single(booms);
        Assert.Equal(-1f, boom.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, boom.Transform.LocalPosition.Y, 3);

        // Taken again, it flies its whole distance anew.
        var again = PoolTools.Spawn<Bullet>(bullet, parent, Vector3.Zero, 0)!;
        Assert.Same(shot, again);
        host.Frame(0.1f);
        Assert.Equal(0.4f, again.Travelled, 3);
    }
}
