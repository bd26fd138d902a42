/*
 * Gives C# code and the zombie animator graphs one shared set of integer keys. Zombie and its
 * subclasses write game state through these keys for the transitions to test, and ZombieBat also
 * reads some back to decide whether it may fly. A key carries no value type, so each use must pick
 * the accessor that matches the graph's parameter: bool, float, integer or trigger. The compiler
 * cannot check a name against a graph, so a rename has to be made on both sides.
 */
using Corvane.Engine.Animation;

namespace Corvane.Game.Zombies;

/// <summary>
/// The parameter vocabulary of the zombie animator graphs, as hashes looked up once. The names are the graphs'
/// parameter names; kinds with parameters of their own keep them in their own class.
/// </summary>
public static class ZombieAnimatorParams
{
    public static readonly int IsCanMove = Animator.StringToHash("IsCanMove");
    /// <summary>
    /// ZombieBat recomputes this on each hovering frame: it needs a living target, no wave still
    /// out and CurAttackDelay at or below zero. After a cancelled attack the delay is 1 /
    /// AttackSpeed, so a speed of 0.5 blocks it for 2 seconds of hovering.
    /// </summary>
    public static readonly int IsCanAttack = Animator.StringToHash("IsCanAttack");
    public static readonly int IsTargetReached = Animator.StringToHash("IsTargetReached");
    /// <summary>
    /// While true, a bat's flight to the path, along it and to the area stands still, though
    /// hovering goes on; CancelAttack clears it.
    /// </summary>
    public static readonly int IsBehit = Animator.StringToHash("IsBehit");
    public static readonly int BehitType = Animator.StringToHash("BehitType");
    public static readonly int BehitSubType = Animator.StringToHash("BehitSubType");
    public static readonly int IsDead = Animator.StringToHash("IsDead");
    public static readonly int DeadType = Animator.StringToHash("DeadType");
    public static readonly int DeadAnim = Animator.StringToHash("DeadAnim");
    public static readonly int Appear = Animator.StringToHash("Appear");
    /// <summary>
    /// An integer in which -1 means no appearance is running; a bat starts its flight legs only at
    /// that value.
    /// </summary>
    public static readonly int AppearType = Animator.StringToHash("AppearType");
    public static readonly int AppearAnim = Animator.StringToHash("AppearAnim");
    public static readonly int IdleType = Animator.StringToHash("IdleType");
    public static readonly int MoveAnim = Animator.StringToHash("MoveAnim");
    public static readonly int MoveType = Animator.StringToHash("MoveType");
    public static readonly int MoveSpeedMultiplier = Animator.StringToHash("MoveSpeedMultiplier");
    /// <summary>
    /// Written with SetFloat, even though it selects a type.
    /// </summary>
    public static readonly int AttackType = Animator.StringToHash("AttackType");
    public static readonly int AttackObjectInteraction = Animator.StringToHash("AttackObjectInteraction");
    /// <summary>
    /// The base raises it at once on a hero shot, a bat only after a random wait of up to 0.5
    /// seconds.
    /// </summary>
    public static readonly int Fired = Animator.StringToHash("Fired");
    public static readonly int IsInBlockStep = Animator.StringToHash("IsInBlockStep");
    /// <summary>
    /// A trigger, so a request not yet consumed stays pending until ResetTriggerJumpOnOffMeshLink
    /// clears it.
    /// </summary>
    public static readonly int JumpOnOffMeshLink = Animator.StringToHash("JumpOnOffMeshLink");
    public static readonly int HorizontalJump = Animator.StringToHash("HorizontalJump");
    public static readonly int CrawlOnNavMeshLink = Animator.StringToHash("CrawlOnNavMeshLink");
    public static readonly int CrawlOnWallNavMeshLink = Animator.StringToHash("CrawlOnWallNavMeshLink");
    public static readonly int AnimFallingSpeed = Animator.StringToHash("AnimFallingSpeed");
    public static readonly int AnimJumpOnOffMeshLinkSpeed = Animator.StringToHash("AnimJumpOnOffMeshLinkSpeed");
    public static readonly int CrawlLoopEnd = Animator.StringToHash("CrawlLoopEnd");
    public static readonly int IsAvoid = Animator.StringToHash("IsAvoid");
    public static readonly int AvoidType = Animator.StringToHash("AvoidType");
    public static readonly int Avoid = Animator.StringToHash("Avoid");
    public static readonly int IsImmediateStart = Animator.StringToHash("IsImmediateStart");
    public static readonly int TriggerLoseLeg = Animator.StringToHash("TriggerLoseLeg");
    public static readonly int IsLosingLeg = Animator.StringToHash("IsLosingLeg");
    /// <summary>
    /// Zombie.idAnimatorLoseLeg hashes the same name separately, so both literals must change
    /// together.
    /// </summary>
    public static readonly int LoseLegType = Animator.StringToHash("LoseLegType");
    public static readonly int IsPerkHitBegin = Animator.StringToHash("IsPerkHitBegin");
    public static readonly int IsPerkHitEnd = Animator.StringToHash("IsPerkHitEnd");
    /// <summary>
    /// Stops a hovering bat before its attack delay, movement and turn are updated; the earlier
    /// flight legs do not test it.
    /// </summary>
    public static readonly int IsPerkPreventAnim = Animator.StringToHash("IsPerkPreventAnim");
    public static readonly int IsPerkPreventBehit = Animator.StringToHash("IsPerkPreventBehit");
    public static readonly int FlyAnim = Animator.StringToHash("FlyAnim");
    public static readonly int Change = Animator.StringToHash("Change");

    /// <summary>The override slot of the perk hit clip of walkers, runners and elites.</summary>
    public const string PerkHitSlot = "Anim_Zombie_Normal_Perk_Hit_Null";

    // The hazmat's tank.
    public static readonly int IsBurning = Animator.StringToHash("IsBurning");
    public static readonly int Burn = Animator.StringToHash("Burn");
    public static readonly int BurnAnim = Animator.StringToHash("BurnAnim");
    public static readonly int IsExplosive = Animator.StringToHash("IsExplosive");
}
