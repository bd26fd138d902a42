using Corvane.Engine.Scenes;
using Corvane.Game.Weapons;

namespace Corvane.Game.Battle;

/// <summary>A scene object of the battle's environment that weapons can hit.</summary>
public class SceneEnvironmentObject : Behaviour
{
    /// <summary>A hit of the hero's weapons.</summary>
    public virtual void Behit(double damage, float critChance, float critDmg, GUN_TYPE gunType) => Pending.Work();
}
