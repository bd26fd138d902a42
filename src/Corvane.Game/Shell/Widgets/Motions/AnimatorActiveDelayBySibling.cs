using Corvane.Engine.Animation;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;

namespace Corvane.Game.Shell.Widgets.Motions;

/// <summary>
/// Staggers list items: each item is hidden and appears <see cref="TimeMultiply"/> seconds after the one before it.
/// The component moves itself to the parent, so that it keeps counting while its item is switched off.
/// </summary>
public sealed class AnimatorActiveDelayBySibling : Behaviour
{
    public Animator? AnimatorRef;
    public bool IsUnscaleTime;
    public float TimeMultiply; // seconds per sibling position
    public float counter;
    public bool run;
    public bool used;

    protected override void Start()
    {
        if (used)
            return;
        AnimatorRef ??= GetComponent<Animator>();
        counter = TimeMultiply * Transform.GetSiblingIndex();
        SceneObject.SetActive(false);
        run = true;
        used = true;
        if (Transform.Parent is { } parent)
            GUtils.CopyComponent<AnimatorActiveDelayBySibling>(this, parent.SceneObject);
        SceneObject.World.Destroy(this);
    }

    protected override void Update()
    {
        if (!run)
            return;
        counter -= IsUnscaleTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (counter > 0)
            return;
        run = false;
        if (AnimatorRef is { } animator)
        {
            animator.SceneObject.SetActive(true);
            animator.Rebind();
        }
    }
}
