namespace Corvane.Game.Player;

/// <summary>The counting of one achievement quest.</summary>
public sealed class AchievementQuestCounter
{
    public long QuantityCounting;
}
