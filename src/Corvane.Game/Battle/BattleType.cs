namespace Corvane.Game.Battle;

/// <summary>The kind of battle being prepared or played.</summary>
public enum BattleType
{
    Unknown = 0,
    Campaign = 1,
}
