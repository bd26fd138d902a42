using Corvane.Engine.Scenes;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Actors;

/// <summary>An allied or enemy soldier.</summary>
public class Gunner : Behaviour
{
    public int Id;

    /// <summary>The side of its table row.</summary>
    public GunnerSuperType GunnerSide;

    public void OnHeroFireBullet() => Pending.Work();
}
