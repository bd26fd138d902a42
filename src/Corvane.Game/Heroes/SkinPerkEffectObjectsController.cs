using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>The effect objects of skin skills.</summary>
public sealed class SkinPerkEffectObjectsController : Behaviour
{
    static SkinPerkEffectObjectsController? instance;

    public static SkinPerkEffectObjectsController? Instance => instance ? instance : null;

    protected override void Awake() => instance = this;

    public void OnEndBattle() => Pending.Work();

    /// <summary>The hero changed guns.</summary>
    public void OnHeroAfterSwitchGun(int value) => Pending.Work();
}
