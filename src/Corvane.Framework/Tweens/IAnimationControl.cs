namespace Corvane.Framework.Tweens;

/// <summary>A tween or a group of tweens that can be played and waited on.</summary>
public interface IAnimationControl : IAnimationWait
{
    OnAnimationPlay? OnPlay { get; set; }

    OnAnimationFinish? OnFinish { get; set; }

    void Play();

    void Stop();

    void Pause();

    void Resume();

    void SetInverseMode(bool inverse);

    void SetLoopMode(bool loop);

    bool IsInverseSupport();

    bool IsPauseSupport();

    bool IsLoopSupport();

    void Update();
}
