namespace Corvane.Framework.Tweens;

/// <summary>Called with the animation control when it finishes.</summary>
public delegate void OnAnimationFinish(IAnimationControl animation);
