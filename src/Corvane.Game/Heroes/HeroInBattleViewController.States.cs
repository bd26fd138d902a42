using Corvane.Engine.Animation;

namespace Corvane.Game.Heroes;

// Tests of the body animator's first layer. A state counts only when the current transition does not come from
// the any-state node, except in the melee test.
public partial class HeroInBattleViewController
{
    Animator? Body => HeroAnimController is { } anim && anim.AnimHeroController ? anim.AnimHeroController : null;

    bool StateTagged(string tag1, string? tag2 = null, bool allowAnyState = false)
    {
        var body = Body;
        if (body is null)
            return false;
        if (!allowAnyState && body.IsInTransition(0) && body.GetAnimatorTransitionInfo(0).AnyState)
            return false;
        var info = body.GetCurrentAnimatorStateInfo(0);
        return info.IsTag(tag1) || (tag2 is not null && info.IsTag(tag2));
    }

    public bool IsStateAnimReload => StateTagged("StandReload");

    public bool IsStateUpdateRot => StateTagged("MovingType", "Fire3GunsType");

    public bool IsStateAnimFire => StateTagged("Fire3GunsType");

    public bool IsStateAnimMoveOrReload => StateTagged("MovingType", "StandReload");

    public bool IsStateAnimStartGame => StateTagged("StartGame");

    public bool IsStateAnimMove => StateTagged("MovingType");

    /// <summary>True in a melee swing; it also marks the gun line to be put back on the muzzle afterwards.</summary>
    public bool IsStateAnimMeleeAttack
    {
        get
        {
            bool melee = StateTagged("MeleeAttack", null, true);
            if (melee)
                meleeMarker = true;
            return melee;
        }
    }
}
