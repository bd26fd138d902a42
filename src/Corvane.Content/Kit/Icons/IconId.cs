namespace Corvane.Content.Kit.Icons;

/// <summary>The icons of the kit, each drawn as vectors into the interface atlas.</summary>
public enum IconId
{
    Gold,
    Cash,
    Ticket,
    Settings,
    Mail,
    Shop,
    Quests,
    Map,
    Close,
    Back,
    Lock,
    Star,
    Hero,
    Gun,
    Drone,
    Grenade,
    Melee,
    Heal,
    Skill,
    Pause,
    Reload,
    Zoom,
    Switch,
    Ammo,
    Plus,
    Frost,
    Poison,
    Shock,
}
