namespace Corvane.Content.Kit.Guns;

/// <summary>What sits on the end of a barrel: it changes the gun's silhouette more than its length does.</summary>
public enum MuzzleDevice
{
    None,
    FlashHider,
    Brake,
    Bead,
}
