using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>A bat's flight path.</summary>
public sealed class BatSpline : Behaviour { }
