using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors;

/// <summary>The battle interface layer of screen HP bars (bosses, weak points, hand points).</summary>
public class UIHPController : Behaviour
{
    static UIHPController? instance;

    public static UIHPController? Instance => instance ? instance : null;

    /// <summary>The raid boss's bar, one fixed instance on the layer.</summary>
    public UIHPBoss? UIHPBoss;

    /// <summary>Fixed weak-point bars; the raid boss's weak point i uses entry i.</summary>
    public UIHPWeakPoint?[] UIHPWeakPoints = [];

    /// <summary>A hand-point bar.</summary>
    public UIHP? Spawn()
    {
        Pending.Work();
        return null;
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
