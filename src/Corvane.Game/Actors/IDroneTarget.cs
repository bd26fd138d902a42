namespace Corvane.Game.Actors;

/// <summary>Everything a drone may target.</summary>
public interface IDroneTarget
{
    bool IsDead();
}
