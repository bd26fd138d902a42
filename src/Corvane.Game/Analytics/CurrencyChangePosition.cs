using Corvane.Engine.Scenes;

namespace Corvane.Game.Analytics;

/// <summary>Names the place of the interface where currencies are earned or spent, for the earning reports.</summary>
public sealed class CurrencyChangePosition : Behaviour
{
    public string PositionName = "";
}
