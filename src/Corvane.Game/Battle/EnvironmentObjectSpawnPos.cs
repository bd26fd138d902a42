using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>Where an environment object (a raven) appears; the flight path, in world space, of a raven placed here.</summary>
public sealed class EnvironmentObjectSpawnPos : Behaviour
{
    public SplinePath? SplineRef;
}
