using Corvane.Engine.Scenes;

namespace Corvane.Game.Weapons;

/// <summary>Fires the hero's gun.</summary>
public class GunFireController : Behaviour
{
    /// <summary>The crosshair shake controller; may be null.</summary>
    public CrossHairShakeController? CrossHairShakeController;

    /// <summary>The hero moves between waves.</summary>
    public void MoveByWaving() => Pending.Work();
}
