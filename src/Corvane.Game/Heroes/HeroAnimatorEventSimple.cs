/*
 * Each animator callback joins the stem to its suffix, fills one shared message and sends it by
 * name from the animator's scene object; a stem of "Reload" gives "ReloadOnStateExit", a method of
 * HeroAnimController. The flags choose the routes for enter, update and exit, while the
 * normalized-time message has a route of its own.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Audio;
using Corvane.Game.Shell;

namespace Corvane.Game.Heroes;

/// <summary>
/// Sits on an authored hero animator state and reports it by name: stem + "OnStateEnter", "OnStateUpdate",
/// "OnStateExit", and "OnStateNormalTime" on every update once the state's normalized time reaches
/// <see cref="TimeOut"/>. These names are the contract between the animators and the hero's components.
/// </summary>
public sealed class HeroAnimatorEventSimple : StateBehaviour
{
    /// <summary>The state's message stem.</summary>
    public string IDString = "";

    public bool IsSendThisSceneobject = true;
    public bool IsSendUpward;
    /// <summary>
    /// Only the exit and normalized-time messages go down to children; enter and update go upwards
    /// instead.
    /// </summary>
    public bool IsBroadcast;

    /// <summary>Normalized state time at which the normalized-time message starts.</summary>
    public float TimeOut = 1;

    public AudioClip? AudioClipWhenEnter;

    /// <summary>
    /// Built on first use and then kept, so a change to IDString after a message was sent does not
    /// rename that message.
    /// </summary>
    string? iDStrOnStateEnter,
        iDStrOnStateUpdate,
        iDStrOnStateExit,
        iDStrOnStateNormalTimeOut;
    /// <summary>
    /// One instance is refilled for every send, so a receiver that needs the values later must copy
    /// them out.
    /// </summary>
    HeroStateMessage message = new();

    public HeroAnimatorEventSimple(string idString, bool isSendUpward = false, bool isBroadcast = false)
    {
        IDString = idString;
        IsSendUpward = isSendUpward;
        IsBroadcast = isBroadcast;
    }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!animator)
            return;
        if (AudioClipWhenEnter is not null)
            SoundManager.Instance?.PlaySFX3DCDN(AudioClipWhenEnter, animator.Transform.Position, false, 1, -1);
        Send(animator, iDStrOnStateEnter ??= IDString + "OnStateEnter", stateInfo, layerIndex, false);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!animator)
            return;
        Send(animator, iDStrOnStateUpdate ??= IDString + "OnStateUpdate", stateInfo, layerIndex, false);
        // The animator is tested again because a receiver of the update message may have destroyed
        // it. With TimeOut 1, a time of 0.98 stops here, while 1.02 and every later update send
        // the message again, so receivers must tolerate repeats.
        if (stateInfo.NormalizedTime < TimeOut || !animator)
            return;
        Fill(stateInfo, layerIndex);
        var name = iDStrOnStateNormalTimeOut ??= IDString + "OnStateNormalTime";
        // Goes upwards whatever IsSendUpward and IsSendThisSceneobject say.
        animator.SceneObject.SendMessageUpwards(name, message);
        if (IsBroadcast && animator)
            animator.SceneObject.BroadcastMessage(name, message);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!animator)
            return;
        Send(animator, iDStrOnStateExit ??= IDString + "OnStateExit", stateInfo, layerIndex, true);
    }

    void Send(Animator animator, string name, AnimatorStateInfo stateInfo, int layerIndex, bool broadcastDown)
    {
        Fill(stateInfo, layerIndex);
        var target = animator.SceneObject;
        if (IsSendThisSceneobject)
            target.SendMessage(name, message);
        if (IsSendUpward && animator)
            target.SendMessageUpwards(name, message);
        // With IsSendUpward also set, enter and update are sent upwards twice.
        if (IsBroadcast && animator)
        {
            if (broadcastDown)
                target.BroadcastMessage(name, message);
            else
                target.SendMessageUpwards(name, message);
        }
    }

    void Fill(AnimatorStateInfo stateInfo, int layerIndex)
    {
        message.Info = stateInfo;
        message.LayerIndex = layerIndex;
    }
}
