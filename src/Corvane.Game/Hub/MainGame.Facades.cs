namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    /// <summary>The zombie kinds.</summary>
    public static MainGameZombie Zombie { get; } = new();

    /// <summary>The gun attachments of the versus battles.</summary>
    public static MainGameATM Atm { get; } = new();

    /// <summary>The subscription boosts.</summary>
    public static MainGame_Boost Boost { get; } = new();

    /// <summary>The notice of a region reached but neither played nor downloaded.</summary>
    public static MainGameRegionNotification RegionNotification { get; } = new();
}
