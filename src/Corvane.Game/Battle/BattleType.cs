namespace Corvane.Game.Battle;

/// <summary>The kind of battle the hub records. Values are fixed.</summary>
public enum BattleType
{
    Unknown = 0,
    Campaign = 1,
}
