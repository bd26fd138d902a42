using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>The effect objects of skin skills.</summary>
public sealed class SkinPerkEffectObjectsController : Behaviour
{
    static SkinPerkEffectObjectsController? instance;

    public static SkinPerkEffectObjectsController? Instance => instance ? instance : null;

    protected override void Awake() => instance = this;

    public void OnEndBattle() => Pending.Work();

    /// <summary>A hero event that the skin effect objects answer.</summary>
    public void OnActionEvent(ActionEvent actionEvent, Hero hero) => Pending.Work();

    /// <summary>Hero events of the skin effect objects.</summary>
    public enum ActionEvent
    {
        OnHeroBeforeSwitchGun = 0,
        OnHeroAfterSwitchGun = 1,
        OnHeroBeforeBehit = 2,
        OnHeroAfterBehit = 3,
    }

    /// <summary>The hero changed guns.</summary>
    public void OnHeroAfterSwitchGun(int value) => Pending.Work();
}
