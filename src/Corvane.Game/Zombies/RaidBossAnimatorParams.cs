/*
 * Hashes the names of the raid boss animator parameters once, when the class is initialised, so
 * callers can pass an int instead of a string. Each string has to match the parameter's name in
 * the graph exactly, while the field's own name is free to change.
 */
using Corvane.Engine.Animation;

namespace Corvane.Game.Zombies;

/// <summary>The raid boss graph's own parameters, besides the zombie vocabulary.</summary>
public static class RaidBossAnimatorParams
{
    /// <summary>
    /// The hash comes from a call at run time, so these fields can't be const or serve as case
    /// labels.
    /// </summary>
    public static readonly int Attack = Animator.StringToHash("Attack");
    public static readonly int AttackType = Animator.StringToHash("AttackType");
    public static readonly int IsMirror = Animator.StringToHash("IsMirror");
    public static readonly int AttackCancelled = Animator.StringToHash("AttackCancelled");
    public static readonly int Stun = Animator.StringToHash("Stun");
    public static readonly int Stunning = Animator.StringToHash("Stunning");
    public static readonly int StunCancelled = Animator.StringToHash("StunCancelled");
    public static readonly int WeakPointBreak = Animator.StringToHash("WeakPointBreak");
    public static readonly int WeakPointBreakType = Animator.StringToHash("WeakPointBreakType");
    public static readonly int Summoned = Animator.StringToHash("Summoned");
    public static readonly int SummonedType = Animator.StringToHash("SummonedType");
    public static readonly int DefendCancelled = Animator.StringToHash("DefendCancelled");
}
