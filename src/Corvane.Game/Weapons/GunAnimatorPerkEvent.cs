using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Weapons;

/// <summary>
/// On a gun model's animator state: tells the model's perk animations which state was entered last, so a perk
/// trigger fires only from the states its entry allows.
/// </summary>
public sealed class GunAnimatorPerkEvent : StateBehaviour
{
    /// <summary>The state's id text.</summary>
    public string IDString = "";

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (animator)
            animator.SceneObject.SendMessage("OnStateEnter", IDString);
    }
}
