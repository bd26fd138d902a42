using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>A place the hero stands at in a battle (also an NPC or item-box point); faces where the marker faces.</summary>
public sealed class HeroSpawnPos : Behaviour
{
    protected override void Awake()
    {
        // Only the turn about the vertical axis counts: a tilted marker must not tilt the hero.
        Transform.LocalEulerAngles = new Vector3(0, Transform.LocalEulerAngles.Y, 0);
    }

    public Vector3 GetBeginPosition() => Transform.Position;
}
