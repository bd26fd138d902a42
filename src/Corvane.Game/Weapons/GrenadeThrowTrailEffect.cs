using Corvane.Engine.Scenes;

namespace Corvane.Game.Weapons;

/// <summary>The line that shows where a held grenade will fly.</summary>
public class GrenadeThrowTrailEffect : Behaviour
{
    /// <summary>Hides the line of the held grenade.</summary>
    public static void HideLineRenderer() => Pending.Work();
}
