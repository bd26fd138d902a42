using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>The battle HUD's button for the hero's active skin skill: shows the skill's state and uses it when pressed.</summary>
public class UISkinActivePerkInGame : Behaviour
{
    /// <summary>The button's press binding: uses the player's skill when it can be used.</summary>
    public void OnBtnActivatePerk() => Pending.Work();
}
