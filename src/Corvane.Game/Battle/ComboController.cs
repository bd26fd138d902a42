using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>Rewards quick and precise kills with a short combo display.</summary>
public sealed class ComboController : Behaviour
{
    static ComboController? instance;

    public static ComboController? Instance => instance ? instance : null;

    protected override void Awake() => instance = this;

    public void OnEndBattle(bool isWin) => Pending.Work();
}
