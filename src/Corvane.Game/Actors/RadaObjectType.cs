namespace Corvane.Game.Actors;

/// <summary>What a radar marker of the older kind points at.</summary>
public enum RadaObjectType
{
    Zombie = 0,
}
