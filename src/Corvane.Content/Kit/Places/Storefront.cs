namespace Corvane.Content.Kit.Places;

/// <summary>What a building's ground floor shows to the street.</summary>
public enum Storefront
{
    /// <summary>Windows like the floors above.</summary>
    Plain,

    /// <summary>A door in a frame with steps, shut.</summary>
    Door,

    /// <summary>A door standing open on darkness: a way in for zombies.</summary>
    OpenDoor,

    /// <summary>A rolled-down shutter with a lit sign above it.</summary>
    Shutter,

    /// <summary>A shop window, lit, with a sign.</summary>
    Shop,
}
