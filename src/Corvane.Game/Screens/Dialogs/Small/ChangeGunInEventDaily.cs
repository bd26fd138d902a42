using Corvane.Game.Weapons;

namespace Corvane.Game.Screens.Dialogs.Small;

/// <summary>A change of gun in a daily-event slot.</summary>
public sealed class ChangeGunInEventDaily(EVENT_GUN_SLOT isGunSlot, GUN_TYPE gunType)
{
    public EVENT_GUN_SLOT IsGunSlot = isGunSlot;
    public GUN_TYPE gunType = gunType;
    public bool isNeedUpdateGunSlot;
    public string gunName = "";
}
