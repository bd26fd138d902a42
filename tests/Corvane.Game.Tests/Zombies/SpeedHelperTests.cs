/*
 * Checks how SetSpeedAgentHelper works out a NavAgent's and an Animator's speed from a base speed,
 * numbered slow-down tickets and a pause. The agent gets the base times the lowest ticket factor
 * and the animator gets the factor alone, while a pause sets both to 0 without dropping the
 * tickets.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tests.Zombies;

public class SpeedHelperTests
{
    /// <summary>
    /// The agent's speed is set before the helper is made, so it is there to be read as the base.
    /// </summary>
    static (SetSpeedAgentHelper Helper, NavAgent Agent, Animator Animator) Actor(float speed)
    {
        var world = new World();
        world.MakeCurrent();
        var o = new SceneObject(world, "Actor");
        var agent = o.AddComponent<NavAgent>();
        agent.Speed = speed;
        var animator = o.AddComponent<Animator>();
        return (new SetSpeedAgentHelper(animator, agent), agent, animator);
    }

    [Fact]
    public void TheStrongestSlowDownWinsUntilItsTicketIsTakenBack()
    {
        var (helper, agent, animator) = Actor(2);
        helper.PerkSetSpeed(true, 1, 0.5f);
        helper.PerkSetSpeed(true, 2, 0.3f);
        // The lower factor wins, 2 x 0.3 = 0.6; without ticket 2 the factor is 0.5 and the speed
        // 1.0.
        Assert.Equal(0.6f, agent.Speed, 5);
        Assert.Equal(0.3f, animator.Speed, 5);
        helper.PerkSetSpeed(false, 2, 0);
        Assert.Equal(1.0f, agent.Speed, 5);
        helper.PerkSetSpeed(false, 1, 0);
        Assert.Equal(2.0f, agent.Speed, 5);

        helper.PerkSetSpeed(true, 3, 1.7f); // no speed-up
        Assert.Equal(2.0f, agent.Speed, 5);
        helper.PerkSetSpeed(true, 4, -1); // taken as 0
        Assert.Equal(0f, agent.Speed, 5);
    }

    [Fact]
    public void APauseStopsTheActorWhateverItsTicketsAndResumingRestoresThem()
    {
        var (helper, agent, animator) = Actor(2);
        helper.PerkSetSpeed(true, 1, 0.5f);
        helper.GameplaySetSpeed(true);
        Assert.Equal(0f, agent.Speed);
        Assert.Equal(0f, animator.Speed);
        helper.GameplaySetSpeed(false);
        Assert.Equal(1.0f, agent.Speed, 5);
        Assert.Equal(0.5f, animator.Speed, 5);
    }

    [Fact]
    public void ALeglessZombieKeepsItsCrawlingSpeedThroughAPauseAndASlowDown()
    {
        var (helper, agent, _) = Actor(2);
        helper.GameplaySetSpeed(false); // the base speed is read
        helper.SetBaseSpeed(0.4f); // a leg is lost
        helper.GameplaySetSpeed(true);
        helper.GameplaySetSpeed(false);
        Assert.Equal(0.4f, agent.Speed, 5);
        // Taking the ticket back must return to the crawling base of 0.4, not to the 2 the agent
        // began with.
        helper.PerkSetSpeed(true, 1, 0.5f);
        helper.PerkSetSpeed(false, 1, 0);
        Assert.Equal(0.4f, agent.Speed, 5);
    }

    [Fact]
    public void ANewLifeAfterALegLossWalksAtTheTemplatesSpeedAgain()
    {
        var (helper, agent, _) = Actor(2);
        helper.SetBaseSpeed(0.4f); // a leg is lost before anything read the base
        Assert.Equal(0.4f, agent.Speed, 5);
        helper.ClearTickets(); // the next spawn
        // Ticket 0 was never added; removing it only makes the helper work out the speed again,
        // now from the template's 2.
        helper.PerkSetSpeed(false, 0, 0);
        Assert.Equal(2.0f, agent.Speed, 5);
    }

    [Fact]
    public void ABaseSpeedOfZeroGivesAStillAgentAndAFiniteAnimationSpeed()
    {
        var (helper, agent, animator) = Actor(0);
        helper.PerkSetSpeed(true, 1, 0.5f);
        Assert.Equal(0f, agent.Speed);
        Assert.Equal(0.5f, animator.Speed, 5);
        // A factor worked back from agent speed over base would be 0 / 0 here, which is NaN.
        Assert.True(float.IsFinite(animator.Speed));
    }
}
