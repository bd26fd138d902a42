using Corvane.Engine.Animation;
using Corvane.Game.Screens;
using Corvane.Game.Shell;
using Corvane.Game.Weapons;

namespace Corvane.Game.Battle;

/// <summary>
/// A mushroom of the scene: shot down, it plays its death clip, and the clip's own message bursts it into debris.
/// </summary>
public sealed class SceneEnvironmentMUSHROOMObject : SceneEnvironmentObject
{
    public const string DieTrigger = "Die";

    public Animator? AnimatorRef;
    public bool isDying;

    public override void Behit(double damage, float critChance, float critDmg, GUN_TYPE gunType)
    {
        HP -= damage;
        if (HP > 0 || isDying)
            return;
        AnimatorRef?.SetTrigger(DieTrigger);
        isDying = true;
    }

    /// <summary>Whole again: full life, model shown, no debris.</summary>
    public void ResetInPlayMode()
    {
        HP = 100;
        AnimationRef?.SetActive(true);
        Effect?.SetActive(false);
        EffectGreen?.SetActive(false);
    }

    /// <summary>The death clip's message: the mushroom bursts.</summary>
    public void Die()
    {
        isDying = false;
        SoundManager.Instance?.PlaySFX3D(SoundsID.zombie_dying_spitter, Transform.Position, false, 1, -1);
        AnimationRef?.SetActive(false);
        (SettingDataStatic.IsRedBlood ? Effect : EffectGreen)?.SetActive(true);
    }
}
