namespace Corvane.Game.Battle.Pools;

/// <summary>What a pool does when it has no idle instance left. Values are fixed.</summary>
public enum PoolLimitOption
{
    ForceExtend = 0,
    Recycle = 1,
    Reject = 2,
}
