using Corvane.Engine.Scenes;

namespace Corvane.Game.Weapons;

/// <summary>Marks a special crosshair in a screen; it runs nothing of its own.</summary>
public sealed class GunSpecialCrosshair : Behaviour { }
