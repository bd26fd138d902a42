using Corvane.Engine.Scenes;

namespace Corvane.Game.Weapons;

/// <summary>Forwards the melee animation events of the hero model to the melee controller, unchanged.</summary>
public sealed class MeleeWeaponShowHideAssist : Behaviour
{
    public MeleeWeaponController? MeleeWeaponController;

    public void OnShowWeapon() => MeleeWeaponController?.OnShowWeapon();

    public void OnHideWeapon() => MeleeWeaponController?.OnHideWeapon();

    public void OnPlaySoundMachete(int weaponIndex) => MeleeWeaponController?.OnPlaySoundMachete(weaponIndex);
}
