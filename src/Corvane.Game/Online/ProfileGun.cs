namespace Corvane.Game.Online;

/// <summary>A gun of the player's game-server profile; the profile lists none.</summary>
public sealed class ProfileGun { }
