namespace Corvane.Game.Player;

/// <summary>One gift choice kept in <see cref="SingleUserData"/>.</summary>
public sealed class GiftSelectionUserData
{
    public string? ResourceNameDroneOriginal;
    public string? ResourceNameDrone;
    public string? ResourceNameGunOriginal;
    public string? ResourceNameGun;
}
