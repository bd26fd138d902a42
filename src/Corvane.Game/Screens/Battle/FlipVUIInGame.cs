using Corvane.Engine.Scenes;

namespace Corvane.Game.Screens.Battle;

/// <summary>Lays the battle HUD out again when its mirror setting changes.</summary>
public class FlipVUIInGame : Behaviour
{
    /// <summary>Run when the HUD's mirror changes.</summary>
    public static Action? ChangeFlipVAction;
}
