using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>Where an environment object (a raven) appears; its flight path, if it has one.</summary>
public sealed class EnvironmentObjectSpawnPos : Behaviour
{
    public Transform? SplineRef;
}
