namespace Corvane.Content.Kit.Clips;

/// <summary>
/// The names of the events that the kit's clips carry. Each is sent as a message to the animated object, so these
/// are the receivers' method names.
/// </summary>
public static class ClipEvents
{
    /// <summary>A foot is planted; the argument is 0 for left, 1 for right.</summary>
    public const string FootStep = "FootStep";

    /// <summary>The instant an attack connects: the damage is applied here, after the wind-up.</summary>
    public const string AttackHit = "AttackHit";

    /// <summary>An attack can no longer be cancelled by a hit.</summary>
    public const string AttackCommit = "AttackCommit";

    /// <summary>
    /// A zombie's swing or bite reaches its target, with <see cref="AttackHit"/>: the zombie's relay receives it and
    /// lands the hit. The attack state is left near the clip's end, so an event there would never be sent.
    /// </summary>
    public const string AttackDone = "AttackDone";

    /// <summary>The death has played out; the zombie's relay receives it and the body may go back to its pool.</summary>
    public const string DeadDone = "DeadDone";

    /// <summary>The appearance (climb, rise, step out) is over and the figure may walk.</summary>
    public const string AppearDone = "AppearDone";

    /// <summary>The body is on the ground: a ragdoll may take over, or the corpse settles.</summary>
    public const string DeathLanded = "DeathLanded";

    /// <summary>The shot leaves the barrel (the recoil kick starts here).</summary>
    public const string Fire = "Fire";

    /// <summary>The magazine leaves the gun, and the new one is seated.</summary>
    public const string MagazineOut = "MagazineOut";

    public const string MagazineIn = "MagazineIn";

    /// <summary>The gun in the hand changes to the next one (at the lowest point of the switch).</summary>
    public const string SwitchGun = "SwitchGun";

    /// <summary>The melee blow lands.</summary>
    public const string MeleeHit = "MeleeHit";

    /// <summary>The melee weapon comes off the back into the hands.</summary>
    public const string ShowWeapon = "OnShowWeapon";

    /// <summary>The melee weapon goes back on the back.</summary>
    public const string HideWeapon = "OnHideWeapon";

    /// <summary>The swing's whoosh; the argument is the weapon's index (machete, katana, tomahawk, purple katana).</summary>
    public const string PlaySoundMachete = "OnPlaySoundMachete";

    /// <summary>The grenade leaves the hand.</summary>
    public const string ThrowRelease = "ThrowRelease";

    /// <summary>The clip has reached its pose and may be cut short by the next state.</summary>
    public const string Done = "Done";
}
