using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>The hero's jumps between covers.</summary>
public class HeroJumpController : Behaviour
{
    /// <summary>A cover-to-cover jump runs; dragging the aim still works during it.</summary>
    public static bool IsJumpCVF;
}
