/*
 * Turns the animator's state callbacks into Enter, Tick and Exit hooks that are handed the
 * soldier. Entry finds the soldier on the animator's object or its parents and keeps it in a field
 * that the update and exit callbacks reuse, so entry has to run first. When no soldier is found,
 * the hooks are skipped.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Maths;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Actors.Soldiers;

/// <summary>What the soldier's state behaviours share: the soldier found on the animator's object at entry.</summary>
public abstract class GunnerStateBehaviour : StateBehaviour
{
    /// <summary>
    /// Shared by the state behaviours and drawn on only when the world offers no GameRandom
    /// service.
    /// </summary>
    static readonly GameRandom fallback = new(0x5011);

    protected Gunner? gunner;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // Looked up again at each entry, so a failed search also drops the soldier kept from an
        // earlier one.
        gunner = animator.SceneObject.GetComponentInParent<Gunner>();
        if (gunner)
            Enter(animator, gunner!, stateInfo);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (gunner)
            Tick(animator, gunner!, stateInfo, layerIndex);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (gunner)
            Exit(animator, gunner!, stateInfo);
    }

    protected virtual void Enter(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo) { }

    protected virtual void Tick(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo, int layer) { }

    protected virtual void Exit(Animator animator, Gunner gunner, AnimatorStateInfo stateInfo) { }

    protected static bool InTransition(Animator animator, int layer) => animator.IsInTransition(layer);

    protected static GameRandom Random(Animator animator) =>
        animator.SceneObject.World.GetService<GameRandom>() ?? fallback;

    /// <summary>
    /// A soldier without a gun counts as AR, so callers need no test of their own.
    /// </summary>
    protected static GunnersGunType GunKind(Gunner gunner) =>
        gunner.GunnersGun ? gunner.GunnersGun!.ConfigGunnersGunData.GunnersGunType : GunnersGunType.AR;

    protected static float FrameTime => Corvane.Engine.Scenes.Time.DeltaTime;
}
