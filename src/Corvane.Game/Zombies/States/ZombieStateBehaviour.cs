using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Maths;

namespace Corvane.Game.Zombies.States;

/// <summary>What the zombie state behaviours share: finding their zombie and the battle's randomness.</summary>
public abstract class ZombieStateBehaviour : StateBehaviour
{
    static readonly GameRandom fallback = new(0xA11E);

    /// <summary>The first zombie on the animator's object or below it.</summary>
    protected static Zombie? FindZombie(Animator animator) => animator.SceneObject.GetComponentInChildren<Zombie>(true);

    /// <summary>The zombie through the relay beside the animator.</summary>
    protected static Zombie? ThroughReference(Animator animator) =>
        animator.SceneObject.GetComponent<ZombieReference>()?.ZombieRef;

    protected static GameRandom Random(Animator animator) =>
        animator.SceneObject.World.GetService<GameRandom>() ?? fallback;

    protected static bool OutsideTransitions(Animator animator, int layer) => !animator.IsInTransition(layer);
}
