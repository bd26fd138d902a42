using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;
using Corvane.Game.Shell;
using Corvane.Game.Zombies;

namespace Corvane.Game.Heroes;

/// <summary>
/// Beside the ripper boss's animator: hands the animation's moments on to the boss (the rest, the change of phase,
/// the death, the wind-up, the release, the roar) and plays its footsteps.
/// </summary>
public class BossRipperAnimatorEventForward : Behaviour
{
    public ZombieRipperBoss? ZombieRipperBoss;
    public AudioClip? AudioClipStep1;
    public AudioClip? AudioClipStep2;

    ZombieRipperBoss? Boss => ZombieRipperBoss ? ZombieRipperBoss : null;

    public void IdleOnStateEnter() => Boss?.IdleOnStateEnter();

    public void GrowUpOnStateEnter() => Boss?.GrowUpOnStateEnter();

    public void GrowUpOnStateExit() => Boss?.GrowUpOnStateExit();

    public void DieOnStateNormalTime() => Boss?.DieOnStateNormalTime();

    public void AttackOnStateExit() => Boss?.AttackOnStateExit();

    public void AttackPrepareOnStateNormalTime() => Boss?.BeginAttack();

    public void AttackOnStateNormalTime() => Boss?.AttackDone();

    public void AngryOnStateNormalTime() => Boss?.AngryToAttack();

    public void AttackOnStateEnter() { }

    /// <summary>A footfall: the second clip for a non-zero <paramref name="value"/>, else the first.</summary>
    public void StepSoundOnStateUpdate(int value)
    {
        var clip = value != 0 ? AudioClipStep2 : AudioClipStep1;
        if (clip is not null)
            SoundManager.Instance?.PlaySFX3DCDN(clip, Transform.Position, false, 1, -1);
    }
}
