using Corvane.Engine.Scenes;

namespace Corvane.Game.Screens.Battle;

/// <summary>The battle HUD view.</summary>
public sealed class InGameUIView : Behaviour
{
    static InGameUIView? instance;

    public static InGameUIView? Instance => instance ? instance : null;

    public bool IsNPCDead;

    protected override void Awake() => instance = this;

    public void CheckStartUI() => Pending.Work();
}
