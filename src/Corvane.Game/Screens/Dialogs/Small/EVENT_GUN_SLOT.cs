namespace Corvane.Game.Screens.Dialogs.Small;

/// <summary>A gun slot of the daily event.</summary>
public enum EVENT_GUN_SLOT
{
    UNKNOWN = 0,
    GUN_SLOT_1 = 1,
    GUN_SLOT_2 = 2,
    GUN_SLOT_SNIPER = 3,
}
