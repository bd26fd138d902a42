/*
 * Hashes parameter names in static initialisers so that state behaviours pass ints to the
 * animator; each string must match the graph's parameter name.
 */
using Corvane.Engine.Animation;

namespace Corvane.Game.Actors;

/// <summary>The parameters of the worker animator graph that the code sets, as hashes looked up once.</summary>
public static class NPCAnimatorParams
{
    /// <summary>
    /// OnNPCIdle writes this on each update: normalised time 5.3 gives 1, 6.3 gives 0.
    /// </summary>
    public static readonly int IdleType = Animator.StringToHash("IdleType");
    public static readonly int MoveType = Animator.StringToHash("MoveType");
    /// <summary>
    /// Worker speed over the chosen clip's speed, so 3 against 2 plays at 1.5; 1 when that
    /// reference isn't above 0.
    /// </summary>
    public static readonly int AnimMoveSpeed = Animator.StringToHash("AnimMoveSpeed");
    public static readonly int Injured = Animator.StringToHash("Injured");
    public static readonly int Gender = Animator.StringToHash("Gender");
    public static readonly int IsCarrying = Animator.StringToHash("IsCarrying");
    public static readonly int PickUpItemBox = Animator.StringToHash("PickUpItemBox");
    public static readonly int IsTargetReached = Animator.StringToHash("IsTargetReached");
    public static readonly int IsFear = Animator.StringToHash("IsFear");
    public static readonly int IsDead = Animator.StringToHash("IsDead");
    public static readonly int Fear = Animator.StringToHash("Fear");
}
