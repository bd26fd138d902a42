namespace Corvane.Game.Progression;

/// <summary>A count of fuel still needed; kept with the campaign map's records.</summary>
public struct NeedMoreFuelParams
{
    public int needFuelCount;
}
