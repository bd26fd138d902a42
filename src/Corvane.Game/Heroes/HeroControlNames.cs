namespace Corvane.Game.Heroes;

/// <summary>
/// The names of the battle HUD's on-screen controls. A key presses the control of its name, so that the control's
/// locks, its tutorial step and its cover by other panels apply to the key as they do to a finger.
/// </summary>
public static class HeroControlNames
{
    public const string Fire = "Fire";
    public const string Zoom = "Zoom";
    public const string Reload = "Reload";
    public const string Switch = "Switch";
    public const string Grenade = "Grenade";
    public const string Melee = "Melee";
    public const string Heal = "Heal";
    public const string Skill = "Skill";
    public const string CoverLeft = "CoverLeft";
    public const string CoverRight = "CoverRight";

    // The cover moves ahead, back and over an obstacle, on each side of the screen.
    public const string CoverUpLeft = "CoverUpLeft";
    public const string CoverDownLeft = "CoverDownLeft";
    public const string CoverJumpUpLeft = "CoverJumpUpLeft";
    public const string CoverJumpDownLeft = "CoverJumpDownLeft";
    public const string CoverUpRight = "CoverUpRight";
    public const string CoverDownRight = "CoverDownRight";
    public const string CoverJumpUpRight = "CoverJumpUpRight";
    public const string CoverJumpDownRight = "CoverJumpDownRight";

    /// <summary>The cover input's hide button.</summary>
    public const string Hide = "Hide";

    /// <summary>Taking cover where the hero stands, outside a cover battle: step back, crouch, stand up.</summary>
    public const string HideStandBack = "HideStandBack";
    public const string HideSitdown = "HideSitdown";
    public const string HideStandUp = "HideStandUp";

    /// <summary>The tap that breaks a hunter's grab.</summary>
    public const string BreakFree = "BreakFree";
    public const string Camera = "Camera";
    public const string Pause = "Pause";

    /// <summary>The pause panel's resume button: Escape presses it while the panel is shown.</summary>
    public const string Resume = "BtnResume";
}
