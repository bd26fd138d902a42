using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Plays a <see cref="VideoClip"/> onto a raw image: preparing opens the clip's frames, playing shows them on the
/// surface and counts real time, so that each pass of the clip's length reports its loop point. The clip loops.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    public VideoClip? Clip;

    /// <summary>The surface the frames play on.</summary>
    public RawImage? TargetImage;

    [NotCopied]
    float time; // real seconds since the clip started or last reached its loop point

    /// <summary>Raised when <see cref="Prepare"/> has opened the clip's frames.</summary>
    [field: NotCopied]
    public event Action<VideoPlayer>? Prepared;

    /// <summary>Raised each time the playing clip reaches its loop point.</summary>
    [field: NotCopied]
    public event Action<VideoPlayer>? LoopPointReached;

    public bool IsPrepared { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The surface of the prepared clip; none before preparing, or for a clip without frames.</summary>
    public RenderTarget? Texture { get; private set; }

    /// <summary>Opens the clip's frames; raises <see cref="Prepared"/> when it has some.</summary>
    public void Prepare()
    {
        Texture = Clip?.Prepare();
        IsPrepared = Texture is not null;
        if (IsPrepared)
            Prepared?.Invoke(this);
    }

    public void Play()
    {
        if (!IsPrepared)
            Prepare();
        if (!IsPrepared)
            return;
        if (TargetImage is not null)
            TargetImage.RenderTarget = Texture;
        IsPlaying = true;
        time = 0;
    }

    /// <summary>Stops the clip and clears the surface; a later play starts from the beginning.</summary>
    public void Stop()
    {
        IsPlaying = false;
        IsPrepared = false;
        Texture = null;
        time = 0;
        if (TargetImage is not null)
            TargetImage.RenderTarget = null;
    }

    /// <summary>Forgets every handler, as a screen does before it attaches its own again.</summary>
    public void ClearHandlers()
    {
        Prepared = null;
        LoopPointReached = null;
    }

    protected internal override void Update()
    {
        if (!IsPlaying || Texture is null)
            return;
        Texture.PlayedFrame = Time.FrameCount;
        if (Clip is not { Length: > 0 } clip)
            return;
        time += Time.UnscaledDeltaTime;
        if (time < clip.Length)
            return;
        time -= clip.Length;
        LoopPointReached?.Invoke(this);
    }

    protected internal override void OnDisable()
    {
        if (IsPlaying)
            Stop();
    }
}
