using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Screens.Battle;

/// <summary>One strength of the frost over the screen: its image fades out over the freeze's time.</summary>
public class AffectFreezeUIIngameStep : Behaviour
{
    public enum STATE
    {
        IDLE = 0,
        PLAYING = 1,
        END = 2,
    }

    public Image? ImageFreeze;

    /// <summary>Opacity on a 0..255 scale.</summary>
    [NotCopied]
    public float alpha;

    [NotCopied]
    public float totalTime;

    [NotCopied]
    public STATE curState;

    [NotCopied]
    public float timeLeft;

    public void Play(float alpha, float totalTime)
    {
        SwitchStateTo(STATE.PLAYING);
        SetActiveSelf(true);
        this.alpha = alpha;
        this.totalTime = totalTime;
        timeLeft = totalTime;
        SetAlphaImageFreeze(alpha);
    }

    public void Stop()
    {
        SwitchStateTo(STATE.END);
        SetActiveSelf(false);
        SetAlphaImageFreeze(0);
    }

    public void SwitchStateTo(STATE state) => curState = state;

    /// <summary>Writes an opacity of 0..255 to the frost image, keeping its colour.</summary>
    public void SetAlphaImageFreeze(float value)
    {
        if (ImageFreeze)
            ImageFreeze!.Color = ImageFreeze.Color with { W = GetAlpha255(value) };
    }

    public void SetActiveSelf(bool active)
    {
        if (SceneObject.ActiveSelf != active)
            SceneObject.SetActive(active);
    }

    public static float GetAlpha255(float value) => Math.Clamp(value / 255f, 0, 1);

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>One frame: a playing step fades; it stays playing and transparent once its time has run out.</summary>
    public void Step(float dt)
    {
        if (curState != STATE.PLAYING)
            return;
        timeLeft -= dt;
        float k = totalTime > 0 ? Math.Clamp(timeLeft / totalTime, 0, 1) : 0;
        SetAlphaImageFreeze(alpha * k);
    }
}
