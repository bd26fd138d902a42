/*
 * Hands the pause to the gunner's PartrolIdle once on entry, with no work per tick here.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Actors.Soldiers;

/// <summary>A pause at a patrol marker.</summary>
public sealed class OnGunnerPatrolIdle : GunnerStateBehaviour
{
    protected override void Enter(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo) =>
        gunner.PartrolIdle();
}
