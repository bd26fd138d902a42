using Corvane.Engine.Scenes;
using Corvane.Game.Screens;
using Corvane.Game.Shell;
using Corvane.Game.Weapons;

namespace Corvane.Game.Battle;

/// <summary>
/// A breakable prop of a battle scene: bullets and blasts wear its life down, and at none its model hides and its
/// debris shows (red or green, as the blood setting says).
/// </summary>
public class SceneEnvironmentObject : Behaviour
{
    /// <summary>The intact model's object.</summary>
    public SceneObject? AnimationRef;
    public SceneObject? Effect;
    public SceneObject? EffectGreen;
    public double HP = 10;

    /// <summary>A hit of the hero's weapons or a blast; every hit at or below no life breaks it again.</summary>
    public virtual void Behit(double damage, float critChance, float critDmg, GUN_TYPE gunType)
    {
        HP -= damage;
        if (HP > 0)
            return;
        SoundManager.Instance?.PlaySFX3D(SoundsID.zombie_dying_spitter, Transform.Position, false, 1, -1);
        AnimationRef?.SetActive(false);
        (SettingDataStatic.IsRedBlood ? Effect : EffectGreen)?.SetActive(true);
    }
}
