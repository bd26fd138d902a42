using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>Holds the battle's hero camera.</summary>
public sealed class HeroCamFOVHolding : Behaviour
{
    /// <summary>The battle's hero camera; none outside a battle.</summary>
    public static Camera? HeroCam;
}
