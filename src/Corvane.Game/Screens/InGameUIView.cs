using Corvane.Game.Shell;

namespace Corvane.Game.Screens;

/// <summary>The battle screen.</summary>
public sealed class InGameUIView : BaseView
{
    static InGameUIView? instance;

    /// <summary>The battle screen while it exists.</summary>
    public static InGameUIView? Instance => instance is { IsDestroyed: false } ? instance : null;

    protected override void Awake()
    {
        base.Awake();
        instance = this;
    }

    /// <summary>Plays the battle screen's start animation.</summary>
    public void CheckStartUI() => Pending.Work();
}
