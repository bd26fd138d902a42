using System.Numerics;
using Corvane.Engine.Scenes;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Actors;

/// <summary>The raid boss's long bar on the battle's screen layer.</summary>
public class UIHPBoss : Behaviour
{
    public double MaxHP,
        CurHP;

    public void SetData(double maxHP, double curHP) => Pending.Work();

    public void SubHP(NumberKind kind, double maxHP, double damage, bool isPlayer, Vector3 point) => Pending.Work();
}
