using Corvane.Content.Kit.Interface;
using Corvane.Framework.Tweens;

namespace Corvane.Content.Screens.Shell;

/// <summary>
/// A dialog's in-animation as the view manager sees it: it plays while the kit's frame eases in, so the manager
/// holds input until the dialog has settled.
/// </summary>
public sealed class DialogEntrance : AnimationControl
{
    public DialogFrame? Frame;

    bool playing;

    public override void Play()
    {
        playing = true;
        Frame?.Replay();
        base.Play();
    }

    public override void Stop() => playing = false;

    public override bool IsPlaying() => playing;

    public override bool IsFinish() => !playing;

    protected override void Update()
    {
        if (!playing || (Frame is not null && Frame.Progress < 1))
            return;
        playing = false;
        OnFinish?.Invoke(this);
    }
}
