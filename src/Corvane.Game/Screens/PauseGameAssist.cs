using Corvane.Engine.Scenes;

namespace Corvane.Game.Screens;

/// <summary>Pauses the game while it is enabled; a dialog asset may carry one.</summary>
public class PauseGameAssist : Behaviour
{
    protected override void OnEnable() => Pending.Work();

    protected override void OnDisable() => Pending.Work();
}
