using Corvane.Engine.Animation;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Weapons;

/// <summary>One perk animation of a gun model.</summary>
public sealed class AnimatorPerkAcvtive
{
    public GUN_EFFECT ForEffect;
    public Animator? AnimatorAll;
    public string Trigger = "";

    /// <summary>The state ids from which the trigger may fire; empty: from any state.</summary>
    public string FromState = "";

    public GunAnimOnTemplate? GunAnimOnTemplate;
}
