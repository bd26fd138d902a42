using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Heroes;

/// <summary>
/// The argument of the hero's animator-state messages: the state that sent it. One is kept per state behaviour
/// and refilled for every message, so a message every frame allocates nothing.
/// </summary>
public sealed class HeroStateMessage
{
    public AnimatorStateInfo Info;
    public int LayerIndex;
}
