using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;

namespace Corvane.Content.Heroes;

/// <summary>
/// The run-in of the battle start: while the body plays its start state, the model runs from a few metres behind
/// the hero's position, past the camera, into place; it stands on the position once the state ends. Only the
/// drawn model moves: the hero, its aim rig and its camera stay where the battle placed them.
/// </summary>
public sealed class HeroRunIn : Behaviour
{
    /// <summary>The drawn model that runs in.</summary>
    public Transform? Model;

    /// <summary>Metres behind the position at which the run starts.</summary>
    public float Distance = 4.5f;

    /// <summary>Normalized time of the start state at which the model arrives.</summary>
    public float ArriveAt = 1.9f;

    void StartGameOnStateEnter(HeroStateMessage message) => Place(0);

    void StartGameOnStateUpdate(HeroStateMessage message) => Place(message.Info.NormalizedTime);

    void StartGameOnStateExit(HeroStateMessage message) => Place(ArriveAt);

    void Place(float normalizedTime)
    {
        if (!Model)
            return;
        float t = ArriveAt > 0 ? Math.Clamp(normalizedTime / ArriveAt, 0, 1) : 1;
        float left = 1 - t;
        // Steady strides that slow a little in the last steps.
        float behind = Distance * left * (0.6f + 0.4f * left);
        Model!.LocalPosition = new Vector3(0, 0, -behind);
    }
}
