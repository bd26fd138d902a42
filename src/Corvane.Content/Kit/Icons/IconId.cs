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
    CoverLeft,
    CoverRight,
    CoverUp,
    CoverDown,
    CoverJumpUp,
    CoverJumpDown,
    Hide,
    Minus,

    // The skin skills on the battle's E button.
    SkillRockets,
    SkillFlame,
    SkillAxe,
    SkillShield,
    SkillSonic,
    SkillBeam,
    SkillChain,

    // The offers of the shop.
    Piggy,
    Gift,
    Clock,
    Check,
    Play,

    // The cloud save of the settings.
    Cloud,

    // The gun kinds, beside the rifle of Gun.
    Shotgun,

    // The battle's step forward, the back arrow turned round.
    Forward,

    // The platform's games service of the base: its achievements and leaderboards.
    Gamepad,

    // The map's pointer to the next thing to play: a hand with its finger out, pointing left.
    Point,
}
