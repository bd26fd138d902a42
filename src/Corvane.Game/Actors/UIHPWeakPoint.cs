using Corvane.Engine.Scenes;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Actors;

/// <summary>A raid boss weak point's fixed bar on the battle's screen layer.</summary>
public class UIHPWeakPoint : Behaviour
{
    public void SetData(double maxHP, double curHP) => Pending.Work();

    public void SubHP(NumberKind kind, double maxHP, double damage, bool isPlayer) => Pending.Work();

    public void Dead() => Pending.Work();
}
