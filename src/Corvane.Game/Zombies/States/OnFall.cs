using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Rendering;

namespace Corvane.Game.Zombies.States;

/// <summary>
/// A zombie dropping or leaping in from its spawn point along the point's appear path: the leap is handed to the
/// jump controller, and the body casts no shadow until it is under 2 m from the landing.
/// </summary>
public sealed class OnFall : ZombieStateBehaviour
{
    /// <summary>Height above the landing below which the body casts shadows again (metres).</summary>
    const float ShadowHeight = 2;

    public float GravityModifier = 1;
    public float AnimStart;
    public float AnimEnd;
    public bool enableCastShadow;
    public JumpMono? jumpMono;

    readonly List<Renderer> shadowCasters = [];

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        jumpMono = animator.SceneObject.GetComponent<JumpMono>();
        var zombie = ThroughReference(animator);
        var path = zombie?.ZombieSpawnPos?.AppearPathRef;
        if (jumpMono && zombie is not null && path)
            jumpMono!.Play(
                zombie,
                animator,
                path!.GetStartPosition(),
                path.GetEndPosition(),
                Vector3.Zero,
                AnimStart,
                AnimEnd,
                new Vector3(0, path.ForceY, path.Force),
                GravityModifier
            );
        CollectShadowCasters(animator, shadowCasters);
        SetCastShadows(shadowCasters, false);
        enableCastShadow = false;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (enableCastShadow || !jumpMono || jumpMono!.GetRemainingHeight() >= ShadowHeight)
            return;
        SetCastShadows(shadowCasters, true);
        enableCastShadow = true;
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        SetCastShadows(shadowCasters, true);
        shadowCasters.Clear();
    }

    /// <summary>The body's renderers that cast shadows; the blob shadow, which never does, is left out.</summary>
    internal static void CollectShadowCasters(Animator animator, List<Renderer> into)
    {
        into.Clear();
        foreach (var r in animator.SceneObject.GetComponentsInChildren<MeshRenderer>(true))
            if (r.CastShadows)
                into.Add(r);
        foreach (var r in animator.SceneObject.GetComponentsInChildren<SkinnedMeshRenderer>(true))
            if (r.CastShadows)
                into.Add(r);
    }

    internal static void SetCastShadows(List<Renderer> renderers, bool on)
    {
        foreach (var r in renderers)
            if (r)
                r.CastShadows = on;
    }
}
