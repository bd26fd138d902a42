using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors;

/// <summary>A zombie hand point's small screen bar: it follows the point and carries the attack countdown.</summary>
public class UIHP : Behaviour
{
    public void SetData(Transform? target, double maxHP, double curHP) => Pending.Work();

    public void SubHP(int kind, double maxHP, double damage, bool isPlayer) => Pending.Work();

    public void Dead() => Pending.Work();

    public void SetShowCountDown(bool show) => Pending.Work();

    public void UpdateCountDownAttack(float value) => Pending.Work();
}
