using Corvane.Engine.Animation;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.Motions;

/// <summary>Sets an animation parameter from an authored event.</summary>
public sealed class AnimatorEngineEventHandler : Behaviour
{
    public Animator? Animator;
    public string BoolName = "MyBool";

    public void SetBool(bool value) => Animator?.SetBool(BoolName, value);
}
