using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors;

/// <summary>A worker NPC of a battle.</summary>
public class NPC : Behaviour
{
    public int Id;
    public bool IsTargetReached;

    /// <summary>Hit points; 64-bit as all HP.</summary>
    public double CurHP;
}
