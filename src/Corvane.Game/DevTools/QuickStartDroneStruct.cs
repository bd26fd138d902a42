namespace Corvane.Game.DevTools;

/// <summary>A test drone kept with a quick-start battle's settings.</summary>
public record struct QuickStartDroneStruct(
    int IDDrone,
    int EvolDrone,
    int LevelDrone,
    double DamageDrone,
    bool Awakened
);
