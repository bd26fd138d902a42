using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;

namespace Corvane.Framework.Tweens;

/// <summary>An animation control over one authored clip of a clip player, added at the first frame without playing.</summary>
public class AnimationClipControl : AnimationControl
{
    public ClipPlayer? anim;
    public AnimationClip? clip;
    public string clipName = "";

    protected override void Start()
    {
        if (anim is not null && clip is not null && !string.IsNullOrEmpty(clipName))
            Add(new EngineAnimationControl(anim, clip, clipName), false);
    }
}
