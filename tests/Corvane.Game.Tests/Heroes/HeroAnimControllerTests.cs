/*
 * Checks that the hero's animation actions call back the right number of times and clear their
 * state flags. Each test starts an action on rig.Anim and then sends the animator's state messages
 * by name through rig.Message, in the order update and then exit, without playing an animation.
 */
namespace Corvane.Game.Tests.Heroes;

public class HeroAnimControllerTests
{
    [Fact]
    public void DoneCallbacksRunOnceAtTheStateExit()
    {
        var rig = new HeroRig();
        int fired = 0;
        rig.Anim.Fire(() => fired++);
        // A second shot adds its callback to the list instead of replacing the first; the first
        // exit runs both and empties the list.
        rig.Anim.Fire(() => fired++);
        rig.Message("FireOnStateExit");
        rig.Message("FireOnStateExit");
        Assert.Equal(2, fired);
        Assert.False(rig.Anim.IsFiring);

        // A later action starts with a clean list.
        rig.Anim.Fire(null);
        rig.Message("FireOnStateExit");
        Assert.Equal(2, fired);
    }

    [Fact]
    public void AReloadReleasedByItsTimerIsNotReleasedAgainAtTheExit()
    {
        var rig = new HeroRig();
        int calls = 0;
        // Starts as null, so the check for false also fails if the callback never ran.
        bool? cancelled = null;
        rig.Anim.Reload(c => (calls, cancelled) = (calls + 1, c), doneTime: 0, reloadTime: 2);
        rig.Message("ReloadOnStateUpdate"); // the done time has run out
        rig.Message("ReloadOnStateExit");
        Assert.Equal(1, calls);
        Assert.False(cancelled);
    }

    [Fact]
    public void AGrenadeHeldPastItsTimeIsThrownAndReleasedOnce()
    {
        var rig = new HeroRig();
        int done = 0;
        // With both times at 0, the first hold update starts the throw and the first throw update
        // releases it; the exit must not call back again.
        rig.Anim.UseGrenade(() => done++, maxTimeHold: 0, throwReleaseTime: 0);
        rig.Message("HoldGrenadeOnStateUpdate");
        Assert.False(rig.Anim.IsUsingGrenade);
        Assert.True(rig.Anim.IsThrowingGrenade);
        rig.Message("ThrowGrenadeOnStateUpdate");
        rig.Message("ThrowGrenadeOnStateExit");
        Assert.Equal(1, done);
        Assert.False(rig.Anim.IsThrowingGrenade);
    }

    [Fact]
    public void MeleeTypesBeyondTheTrailsPlayNoTrail()
    {
        var rig = new HeroRig();
        rig.Hero.MySlashs = [null];
        rig.Anim.MeleeAttack(3, null, 0.4f); // no body animator: the type reads 0 and the empty slot is skipped
        Assert.True(rig.Anim.IsMeleeAttacking);
        rig.Message("MeleeAttackOnStateExit");
        Assert.False(rig.Anim.IsMeleeAttacking);
    }
}
