using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Actors.NPCStates;

/// <summary>A state behaviour of the worker graph: finds the worker that owns the animator.</summary>
public abstract class NPCStateBehaviour : StateBehaviour
{
    protected static NPC? Owner(Animator animator) => animator.SceneObject.GetComponentInParent<NPC>(true);
}
