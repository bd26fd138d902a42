/*
 * Follows one ObjectInteraction fence through a chain of hits, each check building on the Hp left
 * by the one before: 10, 6, 4, 1, then -2. A null hitter stands for a shot, which counts only
 * while CanShoot is set.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tests.Battle;

public class ObstacleTests
{
    [Fact]
    public void AFenceTakesZombieHitsIgnoresShotsUnlessShootableAndBreaksOnce()
    {
        using var battle = new BattleWorld();
        var fence = new SceneObject(battle.World, "Fence").AddComponent<ObjectInteraction>();
        fence.Hp = 10;
        var zombie = new SceneObject(battle.World, "Zombie").AddComponent<Zombie>();
        battle.State.AddZombie(zombie);

        fence.Behit(null, 5); // a shot, and the fence cannot be shot
        Assert.Equal(10, fence.Hp);
        fence.Behit(zombie, 4);
        Assert.Equal(6, fence.Hp);
        fence.CanShoot = true;
        fence.Behit(null, 2);
        Assert.Equal(4, fence.Hp);

        // A hit of 50 on 4 Hp would break the fence; while immortal its Hp is held at 1 instead.
        fence.IsImmortal = true;
        fence.Behit(zombie, 50);
        Assert.Equal(1, fence.Hp); // an immortal fence never breaks
        Assert.True(fence.Enabled);

        fence.IsImmortal = false;
        fence.Behit(zombie, 3);
        Assert.True(fence.Hp <= 0);
        Assert.False(fence.Enabled); // broken: it handles nothing more
        fence.Behit(zombie, 3);
        // The fence broke at 1 - 3 = -2, and another hit must leave that value alone.
        Assert.Equal(-2, fence.Hp);
        Assert.Equal(
            fence.Transform.Position + fence.Transform.Forward,
            fence.GetLookatPosition(fence.Transform.Position)
        );
    }
}
