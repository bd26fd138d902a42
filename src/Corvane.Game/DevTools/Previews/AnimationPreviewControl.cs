/*
 * Drives a clip mixer by hand for preview scenes. Start gets the mixer from the subclass; after
 * that the play methods set weights and times, while fades are handed to a
 * MyPlayableBlendAnimation component. Each Update reads keys, runs the loop timer and the
 * subclass's sequence, and only then advances and evaluates the mixer, so changes made in those
 * steps count in the same frame. The mixer stays null without a model or when the subclass creates
 * none, and the methods here check for that.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools.Previews;

/// <summary>
/// What the character and zombie previews share: the model stands still, its clips play through a mixer with one
/// input per clip, one alone or cross-faded into another, and a clip that does not loop by itself can be looped.
/// </summary>
public abstract class AnimationPreviewControl : Behaviour
{
    public SceneObject? Cam;

    [NotCopied]
    protected ClipMixer? mixer;

    /// <summary>
    /// The input that looping, IsLoopClick and the Space key act on. After a cross-fade it is the
    /// clip faded in; the overload taking a weight leaves it alone.
    /// </summary>
    [NotCopied]
    public int lastAnimationIndex;

    [NotCopied]
    public int animationCount;

    [NotCopied]
    public bool isLoop;

    [NotCopied]
    public float loopDuration;

    /// <summary>
    /// Seconds left until the current clip is rewound; meaningful while isLoop is set.
    /// </summary>
    [NotCopied]
    public float loopDurationCount;

    [NotCopied]
    public bool applyRootMotion;

    [NotCopied]
    protected Transform? dumyObj;

    protected abstract SceneObject? Model { get; }

    /// <summary>Whether a cross-fade of no time is made a tiny one (the zombie) or kept (the character).</summary>
    protected abstract bool NudgeZeroBlend { get; }

    public ClipMixer? Mixer => mixer;

    protected abstract ClipMixer? CreateMixer(Transform root);

    protected override void Start()
    {
        dumyObj = Cam?.GetComponent<CameraOrbit>()?.target;
        if (Model is not { } model)
            return;
        mixer = CreateMixer(model.Transform);
        if (mixer is null)
            return;
        // Gives the first clip full weight, in line with lastAnimationIndex starting at 0.
        if (mixer.InputCount > 0)
            mixer.SetWeight(0, 1);
        animationCount = mixer.InputCount;
        // Called only once the mixer exists and animationCount is set, so an override can rely on
        // both.
        OnGraphBuilt();
    }

    protected virtual void OnGraphBuilt() { }

    /// <summary>
    /// Null for an index out of range or a missing mixer, which lets callers use it as their
    /// validity check.
    /// </summary>
    public AnimationClip? GetAnimationClipPlayable(int animIndex) =>
        mixer is not null && animIndex >= 0 && animIndex < mixer.InputCount ? mixer.GetClip(animIndex) : null;

    protected void ClearWeights()
    {
        if (mixer is null)
            return;
        for (int i = 0; i < mixer.InputCount; i++)
            mixer.SetWeight(i, 0);
    }

    /// <summary>Plays one clip alone from its start; gives its name.</summary>
    public virtual string PlayAnimation(int animIndex, bool loop)
    {
        if (GetAnimationClipPlayable(animIndex) is not { } clip)
            return "";
        ClearWeights();
        mixer!.SetWeight(animIndex, 1);
        mixer.SetTime(animIndex, 0);
        lastAnimationIndex = animIndex;
        SetLoop(clip, loop, clip.Length);
        return clip.Name;
    }

    /// <summary>Fades one clip into another; gives the name of the clip that fades out.</summary>
    public virtual string PlayAnimation(int animIndex, int animNextIndex, bool loop, float blendDuration)
    {
        if (
            GetAnimationClipPlayable(animIndex) is not { } from
            || GetAnimationClipPlayable(animNextIndex) is not { } next
        )
            return "";
        ClearWeights();
        // Only the incoming clip is rewound; the outgoing one keeps its time, so the fade starts
        // from where it was. Both weights are left to the blend queued next.
        mixer!.SetTime(animNextIndex, 0);
        BlendAnimation(animIndex, animNextIndex, blendDuration);
        lastAnimationIndex = animNextIndex;
        SetLoop(next, loop, next.Length);
        return from.Name;
    }

    /// <summary>Every input at 0, one at a weight, rewound.</summary>
    public void PlayAnimation(int animIndex, float weight)
    {
        if (mixer is null || animIndex < 0 || animIndex >= mixer.InputCount)
            return; // a preview with fewer clips has no such input
        ClearWeights();
        mixer.SetWeight(animIndex, weight);
        mixer.SetTime(animIndex, 0);
    }

    public virtual void BlendAnimation(int currentIndex, int nextIndex, float duration)
    {
        if (mixer is null)
            return;
        if (duration == 0 && NudgeZeroBlend)
            duration = 0.00001f;
        // The component is reused, so repeated fades add entries to one list instead of adding
        // components.
        var driver = GetComponent<MyPlayableBlendAnimation>() ?? SceneObject.AddComponent<MyPlayableBlendAnimation>();
        driver.PlayableBlendDatas.Add(
            new MyPlayableBlendAnimation.PlayableBlendData(mixer, currentIndex, nextIndex, duration)
        );
    }

    /// <summary>
    /// The count is the time to the first rewind; later ones use the clip's full length. A clip
    /// that loops by itself switches the timer off, so it is not rewound twice.
    /// </summary>
    void SetLoop(AnimationClip clip, bool loop, float count)
    {
        if (clip.IsLooping || !loop)
        {
            isLoop = false;
            return;
        }
        isLoop = true;
        loopDuration = clip.Length;
        loopDurationCount = count;
    }

    public void IsLoopClick(bool loop)
    {
        if (GetAnimationClipPlayable(lastAnimationIndex) is not { } clip)
            return;
        float time = mixer!.GetTime(lastAnimationIndex);
        // Turning the loop on midway waits for the rest of the clip: at 0.5 s of a 2 s clip the
        // rewind comes after 1.5 s. Past the end, at 2.4 s, it comes after 0.01 s, where the
        // subtraction would give a negative count.
        SetLoop(clip, loop, time > clip.Length ? 0.01f : clip.Length - time);
    }

    public void IsRootMotioncheck(bool rootMotion)
    {
        applyRootMotion = rootMotion;
        // Puts the model back at its parent's origin, undoing any offset that root motion left.
        if (!rootMotion && Model is { } model)
            model.Transform.LocalPosition = Vector3.Zero;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        ReadKeys(SceneObject.World.GetService<InputDevice>());
        if (isLoop)
        {
            loopDurationCount -= dt;
            if (loopDurationCount <= 0 && mixer is not null)
            {
                // Rewinding before Advance below lets this frame's time already count towards the
                // new pass.
                mixer.SetTime(lastAnimationIndex, 0);
                loopDurationCount = loopDuration;
            }
        }
        StepSequence(dt);
        if (mixer is not null)
        {
            mixer.Advance(dt);
            mixer.Evaluate();
        }
    }

    protected virtual void ReadKeys(InputDevice? input)
    {
        // Replays the last clip alone and passes the current loop state on, so it survives the
        // restart.
        if (input?.GetKeyDown(Key.Space) == true)
            PlayAnimation(lastAnimationIndex, isLoop);
    }

    protected virtual void StepSequence(float dt) { }

    protected override void LateUpdate()
    {
        if (dumyObj is not null && Model is { } model)
        {
            var p = model.Transform.Position;
            // Follows the model in x and z but holds the height at 1, so a jump or fall in a clip
            // does not move the orbit target up or down.
            dumyObj.Position = new Vector3(p.X, 1, p.Z);
        }
    }

    protected static void Note(string line) => Log.Info(line);
}
