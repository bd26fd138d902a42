using Corvane.Engine.Scenes;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Weapons;

namespace Corvane.Game.Heroes;

/// <summary>The base of the skin skills' effect objects; one is in use while its scene object is active.</summary>
public class SkinEffectObject : Behaviour
{
    /// <summary>The hero the object acts for, given with each spawn.</summary>
    [MayBeEmpty("the hero of the spawn, given by SetDataAndActive")]
    public Hero? Hero;

    public SkinEffectObjectType SkinEffectObjectType;

    /// <summary>Passive perk parameters; none for the skills.</summary>
    public SkinEffectPerkData? SkinEffectPerkData;

    /// <summary>The speed-change ticket of this spawn.</summary>
    public int TicketSetSpeed;

    public virtual void SetDataAndActive(SkinEffectPerkData? parameters, Hero? hero)
    {
        TicketSetSpeed = EffectObject.NewTicket();
        SkinEffectPerkData = parameters;
        Hero = hero;
    }

    public virtual void OnActionEvent(SkinPerkEffectObjectsController.ActionEvent actionEvent, Hero hero) { }

    public virtual void OnActiveEffect() { }

    public virtual void OnDeactiveEffect() { }

    public virtual void OnEndBattle() { }

    public void CheckCVFStandUpAndAutoHide() => SkinEffectStaticUtil.CheckCVFStandUpAndAutoHide(Hero);
}
