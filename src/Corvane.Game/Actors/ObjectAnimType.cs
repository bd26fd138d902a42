namespace Corvane.Game.Actors;

/// <summary>What kind of object plays an animation: picks the sound and effect of it.</summary>
public enum ObjectAnimType
{
    None = 0,
    Bin = 1,
    Ceiling = 2,
    Door = 3,
    Dumpster = 4,
    Elevator = 5,
    RollingDoor = 6,
    Wall = 7,
    Window = 8,
    MetalWall = 9,
    GlassWindow = 10,
    DoorSlide = 11,
    Duct = 12,
}
