namespace Corvane.Game.Battle;

/// <summary>The kinds of battle.</summary>
public enum BattleType
{
    Unknown = 0,
    Campaign = 1,
}
