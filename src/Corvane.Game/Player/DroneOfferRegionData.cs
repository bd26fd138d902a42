namespace Corvane.Game.Player;

/// <summary>The drone offer progress of one region.</summary>
public sealed class DroneOfferRegionData
{
    public int NormalDrone;
    public int NormalStep;
    public int PremiumDrone;
    public int PremiumStep;
}
