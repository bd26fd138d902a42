namespace Corvane.Game.Tutorial;

/// <summary>The battle HUD elements that a tutorial flow reveals step by step; the name is the bookkeeping key.</summary>
public enum ShowHideUIInTuto
{
    Heal = 0,
    Grenade = 1,
    Fire = 2,
    MeleeAttack = 3,
    Reload = 4,
    Quest = 5,
    Store = 6,
    Campaign = 7,
    Pause = 8,
    Setting = 9,
    ChangeCam = 10,
    SkinActivePerk = 11,
    Mail = 12,
}
