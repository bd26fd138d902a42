/*
 * Adapts the shared animation preview to a character: it names the animated object, builds the
 * mixer from the character's configs and adjusts how clips are started. CharSetUpGUI finds this
 * component on its parent and drives it through the base type.
 */
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools.Previews;

/// <summary>The character preview: a hero model's clips one by one or cross-faded.</summary>
public sealed class CharPreviewControl : AnimationPreviewControl
{
    public CharResourceConfigs? CharResourceConfigs;
    public SceneObject? Character;

    protected override SceneObject? Model => Character;

    protected override bool NudgeZeroBlend => false;

    /// <summary>
    /// With fewer than two clips there is no mixer, and the overlay's Update returns early while
    /// Mixer is null.
    /// </summary>
    protected override ClipMixer? CreateMixer(Transform root) =>
        CharResourceConfigs is { CharAnimation.Count: > 1 } configs
            ? configs.CreatePlayable(root, Corvane.Engine.Animation.Skeleton.Avatar.Standard(), 1, [])
            : null;

    /// <summary>Plays one clip alone, set to loop by itself first.</summary>
    public override string PlayAnimation(int animIndex, bool loop)
    {
        if (GetAnimationClipPlayable(animIndex) is { } clip)
            clip.Loop = true;
        return base.PlayAnimation(animIndex, loop);
    }

    public override void BlendAnimation(int currentIndex, int nextIndex, float duration)
    {
        Note("cur: " + currentIndex + " Next: " + nextIndex);
        base.BlendAnimation(currentIndex, nextIndex, duration);
    }

    public void LoadCharPreview()
    {
        if (CharResourceConfigs?.CharTemplate is not { } template)
            return;
        // Assigned before the root-motion call so that Model already returns the new instance.
        Character = template.Instantiate(SceneObject.World);
        IsRootMotioncheck(false);
    }
}
