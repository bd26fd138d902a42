/*
 * Checks how the battle record shares out limited places: attack slots for hunters, cover
 * positions for soldiers, positions for hunters, and the avoidance values given to nearby zombies.
 * The tests call GameStateComponent directly and step no frames. Bookings are kept per actor and
 * stay until they are removed or replaced, so the order of the calls decides each result.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tests.Battle;

public class BookingTests
{
    [Fact]
    public void TwoHuntersAtMostAndFreePositionsAmongCandidates()
    {
        using var battle = new BattleWorld();
        var state = battle.State;
        var hunters = Enumerable
            .Range(0, 3)
            .Select(i => new SceneObject(battle.World, "H").AddComponent<Zombie>())
            .ToArray();
        Assert.True(state.AddHalvexRegisteredAttack(hunters[0]));
        Assert.True(state.AddHalvexRegisteredAttack(hunters[1]));
        // Both slots are taken, so the third hunter is refused until the first one gives its slot
        // back.
        Assert.False(state.AddHalvexRegisteredAttack(hunters[2]));
        state.RemoveHalvexRegisteredAttack(hunters[0]);
        Assert.True(state.AddHalvexRegisteredAttack(hunters[2]));

        var soldier = new SceneObject(battle.World, "S").AddComponent<Gunner>();
        state.AddGunner(soldier, 0);
        state.RegistCoverFirePos(soldier, 2);
        var other = new SceneObject(battle.World, "T").AddComponent<Gunner>();
        state.AddGunner(other, 0);
        state.RegistCoverFirePos(other, 4);
        // Positions 2 and 4 are both booked. For cover, having no free candidate gives -1.
        Assert.Equal(-1, state.GetRandomCoverFirePos([2, 4]));
        state.RegistCoverFirePos(soldier, 5); // re-booking moves the soldier
        Assert.Equal(5, state.GetCurCoverFirePos(soldier));
        // Moving the soldier to 5 has freed 2 while 4 is still booked, so the random pick has a
        // single possible result.
        Assert.Equal(2, state.GetRandomCoverFirePos([2, 4]));
        var hunter = hunters[0];
        // Asking for a position by index also books it for that hunter. With 2 and 4 both booked,
        // the hunter pick falls back to the first candidate instead of the -1 used for cover.
        state.GetHunterPosWithIndex(hunter, 2);
        state.GetHunterPosWithIndex(hunters[1], 4);
        Assert.Equal(2, state.GetRandomHunterPos([2, 4])); // all booked: the first candidate
    }

    [Fact]
    public void NearZombiesGetLowAvoidanceValuesByKind()
    {
        // The ordering pass's own example: a brute, a jumper and two walkers at 5, 1, 3 and 3 metres.
        using var battle = new BattleWorld();
        var state = battle.State;
        Zombie Add(ZombieType type, float distance)
        {
            var zombie = new SceneObject(battle.World, type.ToString()).AddComponent<Zombie>();
            // The copy made by with changes the type for this zombie only; the data it was copied
            // from keeps its own type.
            zombie.configZombieDataRef = zombie.configZombieDataRef with { Type = type };
            zombie.CurDistanceToTarget = distance;
            state.AddZombie(zombie);
            return zombie;
        }
        var brute = Add(ZombieType.Brute, 5);
        var jumper = Add(ZombieType.Jumper, 1);
        var walkerA = Add(ZombieType.WalkerMale, 3);
        var walkerB = Add(ZombieType.WalkerMale, 3);
        state.ComputeOrder();
        // The two lists run in parallel, the value at an index belonging to the zombie at the same
        // index, so they are zipped before the lookup.
        var values = state
            .listZombieLivingOrdered.Zip(state.listPriorityOrdered)
            .ToDictionary(p => p.First, p => p.Second);
        Assert.Equal(2, values[jumper]);
        // At the same 3 metres the walker added later gets the lower value.
        Assert.Equal(73, values[walkerB]);
        Assert.Equal(75, values[walkerA]);
        // Kind outweighs distance: the brute is the farthest at 5 metres, yet its 5 is far below
        // the 73 and 75 of the nearer walkers.
        Assert.Equal(5, values[brute]);
    }
}
