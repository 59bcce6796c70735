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
        var explosion = new Template("explosion", root =>
        {
            var e = root.AddComponent<Explosion>();
            e.duration = 1f;
        });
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

        // The bullet landed on frame 25; the burst shrinks along its curve (straight here) and goes back to its pool a
        // second after it appeared.
        Assert.InRange(boom.Transform.LocalScale.X, 0.88f, 0.94f);
        for (int i = 0; i < 25; i++) host.Frame(0.02f);
        Assert.InRange(boom.Transform.LocalScale.X, 0.38f, 0.44f);
        int frames = 55;
        while (PoolTools.IsSpawned(boom) && frames < 150) { host.Frame(0.02f); frames++; }
        Assert.InRange(frames, 75, 78);
        // Taken again it starts whole.
        Assert.Equal(1f, PoolTools.Spawn(explosion, parent).Transform.LocalScale.X);

        // Taken again, it flies its whole distance anew.
        var again = PoolTools.Spawn<Bullet>(bullet, parent, Vector3.Zero, 0)!;
        Assert.Same(shot, again);
        host.Frame(0.1f);
        Assert.Equal(0.4f, again.Travelled, 3);
    }
}
