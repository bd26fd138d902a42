using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.DevTools.Previews;

/// <summary>
/// The overlay of an animation preview: previous and next clip (B, N), the loop and root-motion toggles, and the
/// name of the clip at the bottom of the screen. Its buttons and toggles are wired by the scene's layout.
/// </summary>
public abstract class AnimationSetUpGUI : Behaviour
{
    public Text? TxtAnimName;

    [NotCopied]
    public string animName = "";

    [NotCopied]
    public bool isLoop;

    [NotCopied]
    public bool isRootMotion;

    [NotCopied]
    bool isLoopCheck;

    [NotCopied]
    bool isRootMotionCheck;

    [NotCopied]
    bool firstPass = true;

    protected abstract AnimationPreviewControl? Control { get; }

    public void SetAnimName(string name)
    {
        animName = name;
        if (TxtAnimName)
            TxtAnimName!.Value = name;
    }

    protected override void Update()
    {
        var control = Control;
        if (control?.Mixer is null)
            return;
        if (firstPass)
        {
            firstPass = false;
            SetAnimName(control.PlayAnimation(0, isLoop));
        }
        var input = SceneObject.World.GetService<InputDevice>();
        if (input?.GetKeyDown(Key.B) == true)
            OnBack();
        if (input?.GetKeyDown(Key.N) == true)
            OnNext();
        ReadKeys(input);
        if (isLoop != isLoopCheck)
        {
            isLoopCheck = isLoop;
            control.IsLoopClick(isLoop);
        }
        if (isRootMotion != isRootMotionCheck)
        {
            isRootMotionCheck = isRootMotion;
            control.IsRootMotioncheck(isRootMotion);
        }
    }

    protected virtual void ReadKeys(InputDevice? input) { }

    /// <summary>Fades into the clip before the current one (from the first into the last) over 0.2 s.</summary>
    public void OnBack()
    {
        if (Control is not { Mixer: { } mixer } control || mixer.InputCount == 0)
            return;
        int from = control.lastAnimationIndex;
        int to = from == 0 ? mixer.InputCount - 1 : from - 1;
        SetAnimName(control.PlayAnimation(from, to, isLoop, 0.2f));
    }

    /// <summary>Fades into the clip after the current one (from the last into the first) over 0.2 s.</summary>
    public void OnNext()
    {
        if (Control is not { Mixer: { } mixer } control || mixer.InputCount == 0)
            return;
        int from = control.lastAnimationIndex;
        int to = from == mixer.InputCount - 1 ? 0 : from + 1;
        SetAnimName(control.PlayAnimation(from, to, isLoop, 0.2f));
    }

    public void OnLoopToggle(bool on) => isLoop = on;

    public void OnRootMotionToggle(bool on) => isRootMotion = on;
}

/// <summary>The zombie preview's overlay, with the sequence's Play (P) and Stop (S).</summary>
public sealed class ZombieSetUpGUI : AnimationSetUpGUI
{
    [NotCopied]
    ZombiePreviewControl? zombiePreviewControl;

    protected override AnimationPreviewControl? Control =>
        zombiePreviewControl ??= Transform.Parent?.SceneObject.GetComponent<ZombiePreviewControl>();

    protected override void ReadKeys(InputDevice? input)
    {
        if (input?.GetKeyDown(Key.P) == true)
            OnPlay();
        if (input?.GetKeyDown(Key.S) == true)
            OnStop();
    }

    public void OnPlay() => (Control as ZombiePreviewControl)?.PlaySequences();

    public void OnStop() => (Control as ZombiePreviewControl)?.StopSequences();
}

/// <summary>The character preview's overlay.</summary>
public sealed class CharSetUpGUI : AnimationSetUpGUI
{
    [NotCopied]
    CharPreviewControl? charPreviewControl;

    protected override AnimationPreviewControl? Control =>
        charPreviewControl ??= Transform.Parent?.SceneObject.GetComponent<CharPreviewControl>();
}
