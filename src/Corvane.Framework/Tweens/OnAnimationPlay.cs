namespace Corvane.Framework.Tweens;

/// <summary>Called with the animation control as it starts playing.</summary>
public delegate void OnAnimationPlay(IAnimationControl animation);
