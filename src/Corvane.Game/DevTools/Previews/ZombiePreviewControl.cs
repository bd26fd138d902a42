/*
 * Previews one zombie's animations: the base control plays and blends clips, while the code here
 * supplies the model and mixer and runs the clip sequence. LoadZombiePreview spawns the model and
 * InitSequenceData fills the list with one entry per clip. PlaySequences starts entry 0;
 * StepSequence then counts down the seconds left and starts the next entry when they run out. Both
 * share the two sequence indices and countAnimSequenceDuration, where zero or less means that no
 * sequence is running.
 */
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;

namespace Corvane.Game.DevTools.Previews;

/// <summary>One entry of the zombie preview's clip sequence.</summary>
public sealed class AnimationSequenceData
{
    /// <summary>
    /// Clip number handed to PlayAnimation; InitSequenceData also makes it this clip's position in
    /// AnimName.
    /// </summary>
    public int Selected;
    public string[] AnimName = [];

    /// <summary>Seconds of the fade from this entry's clip into the next entry's.</summary>
    public float Blend;
    public bool Deleted;
    public bool Created;
    public bool playing;
}

/// <summary>The zombie preview: a zombie kind's clips one by one, cross-faded, or as a sequence.</summary>
public sealed class ZombiePreviewControl : AnimationPreviewControl
{
    public ZombieSetUpGUI? ZombieSetUpGUI;
    public ZombieConfigs? ZombieConfigs;
    public SceneObject? Zombie;
    public List<AnimationSequenceData> AnimationSequenceDatas = [];
    public List<string> PopupSources = [];

    [NotCopied]
    public int currentAnimSequenceIndex;

    /// <summary>
    /// Entry that StepSequence starts next; equals the list's count once the last entry has
    /// started.
    /// </summary>
    [NotCopied]
    public int nextAnimSeuqenceIndex;

    [NotCopied]
    public float countAnimSequenceDuration;

    protected override SceneObject? Model => Zombie;

    protected override bool NudgeZeroBlend => true;

    /// <summary>
    /// Gives no mixer unless the configs hold at least two animation entries; entry 1 is the one
    /// whose clips InitSequenceData lists.
    /// </summary>
    protected override ClipMixer? CreateMixer(Transform root) =>
        ZombieConfigs is { ZombieAnimation.Count: > 1 } configs
            ? configs.CreatePlayable(root, Corvane.Engine.Animation.Skeleton.Avatar.Standard(), 1, [])
            : null;

    protected override void OnGraphBuilt() => Note("ppp: " + animationCount);

    protected override void OnDisable()
    {
        mixer = null; // the graph goes with the control
    }

    public void LoadZombiePreview()
    {
        if (ZombieConfigs?.ZombieTemplate is not { } template)
            return;
        Zombie = template.Instantiate(SceneObject.World);
        IsRootMotioncheck(false);
    }

    public void InitSequenceData(ZombieConfigs zombieConfigs)
    {
        PopupSources.Clear();
        // Entry 1 is read without a count check, so the caller must pass configs with at least two
        // animation entries.
        foreach (var clip in zombieConfigs.ZombieAnimation[1].AnimationClips)
            PopupSources.Add(clip.Name);
        AnimationSequenceDatas = [];
        // Three clips give Selected 0, 1 and 2, so the default sequence plays them in order. Each
        // entry gets its own copy of the names.
        for (int i = 0; i < PopupSources.Count; i++)
            AnimationSequenceDatas.Add(new AnimationSequenceData { Selected = i, AnimName = [.. PopupSources] });
    }

    public void SetCamObj()
    {
        if (Cam?.GetComponent<CameraOrbit>() is not { } orbit || Zombie is null)
            return;
        orbit.target = Zombie.Transform.FindDeep("Bip001") ?? Zombie.Transform;
        orbit.distanceMin = 3;
    }

    public void TestRootMotion() => PlayAnimation(2, 0);

    public void SetPlayableIK() { }

    protected override void ReadKeys(InputDevice? input)
    {
        base.ReadKeys(input);
        if (input?.GetKeyDown(Key.F) == true)
            PlayAnimation(2, 0);
    }

    public void PlaySequences()
    {
        // Entry 1 is read below as the clip to fade into, so a shorter list starts nothing.
        if (AnimationSequenceDatas.Count < 2)
            return;
        currentAnimSequenceIndex = 0;
        nextAnimSeuqenceIndex = 1;
        var first = AnimationSequenceDatas[0];
        Label(PlayAnimation(first.Selected, AnimationSequenceDatas[1].Selected, false, first.Blend));
        // A clip without a playable counts as 0 seconds, which StepSequence treats as a stopped
        // sequence.
        countAnimSequenceDuration = GetAnimationClipPlayable(first.Selected)?.Length ?? 0;
        foreach (var entry in AnimationSequenceDatas)
            entry.playing = false;
        first.playing = true;
    }

    protected override void StepSequence(float dt)
    {
        if (countAnimSequenceDuration <= 0)
            return;
        // Overshoot is dropped: with 0.01 s left and a dt of 0.03, the next clip still gets its
        // full length.
        countAnimSequenceDuration -= dt;
        if (countAnimSequenceDuration > 0)
            return;
        int i = nextAnimSeuqenceIndex;
        // The count stays at or below zero, so later steps leave at the first check, and the last
        // entry keeps its playing mark.
        if (i >= AnimationSequenceDatas.Count)
            return; // the sequence is over
        currentAnimSequenceIndex = i;
        nextAnimSeuqenceIndex = i + 1;
        var entry = AnimationSequenceDatas[i];
        // The last entry has no successor to fade into, so it uses the overload without a next
        // clip.
        Label(
            i + 1 < AnimationSequenceDatas.Count
                ? PlayAnimation(entry.Selected, AnimationSequenceDatas[i + 1].Selected, false, entry.Blend)
                : PlayAnimation(entry.Selected, false)
        );
        countAnimSequenceDuration = GetAnimationClipPlayable(entry.Selected)?.Length ?? 0;
        foreach (var e in AnimationSequenceDatas)
            e.playing = false;
        entry.playing = true;
    }

    public void StopSequences()
    {
        ClearWeights();
        // A zero count keeps StepSequence from starting another entry; input 0 then takes the full
        // weight that ClearWeights removed.
        countAnimSequenceDuration = 0;
        if (mixer is { InputCount: > 0 })
            mixer.SetWeight(0, 1);
    }

    void Label(string name)
    {
        if (ZombieSetUpGUI is not null)
            ZombieSetUpGUI.SetAnimName(name);
    }
}
