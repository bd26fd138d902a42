namespace Corvane.Game.Weapons;

/// <summary>Special abilities a gun row may list.</summary>
public enum GUN_SPECIAL_ABILITY
{
    NO_BEHIT_EFFECT = 0,
    NO_REPEAT_SHOOT_ANIM = 1,
    NO_RAYCAST = 2,
}
