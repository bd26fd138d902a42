using Corvane.Engine.Scenes;

namespace Corvane.Game.Screens.Battle;

/// <summary>The battle HUD view.</summary>
public sealed class InGameUIView : Behaviour
{
    static InGameUIView? instance;

    public static InGameUIView? Instance => instance ? instance : null;

    public bool IsNPCDead;

    /// <summary>The battle input controller's object; hidden by the last-kill camera.</summary>
    public SceneObject? HeroInGameInput_;

    protected override void Awake() => instance = this;

    public void CheckStartUI() => Pending.Work();
}
