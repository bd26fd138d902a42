namespace Corvane.Game.Player;

/// <summary>The counting of one achievement: what has been counted, and the target of the last collected level.</summary>
public sealed class OneAchievementUserData
{
    public long QuantityCounting;
    public long QuantityCollected;
}
