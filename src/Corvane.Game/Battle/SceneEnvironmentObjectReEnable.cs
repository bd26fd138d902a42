using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;
using Corvane.Game.Screens;
using Corvane.Game.Shell;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

/// <summary>
/// A breakable prop that comes back whole each time it is enabled. It breaks once both its life and its count of
/// hits are used up, and then ignores hits until it is enabled again.
/// </summary>
public sealed class SceneEnvironmentObjectReEnable : SceneEnvironmentObject
{
    /// <summary>The life a broken prop is marked with.</summary>
    public const double BrokenMarker = int.MinValue;

    /// <summary>Hits it takes to break, whatever their damage.</summary>
    public int CountHit = 1;
    public AudioClip? AudioClipEffect;

    [MayBeEmpty("objects hidden with the model besides it; a prop of one model has none")]
    public SceneObject[] ArrGoHide = [];

    [MayBeEmpty("the linked boss stone, or none")]
    public ZombieRipperBossStone? ZombieRipperBossStone;
    public double CurHP = 10;
    public int CurCountHit;

    protected override void OnEnable()
    {
        CurHP = HP;
        CurCountHit = CountHit;
        SetShow(true);
    }

    public override void Behit(double damage, float critChance, float critDmg, GUN_TYPE gunType)
    {
        if (CurHP == BrokenMarker)
            return;
        CurHP -= damage;
        CurCountHit--;
        if (CurHP > 0 || CurCountHit > 0)
            return;
        CurHP = BrokenMarker;
        if (SoundManager.Instance is { } sounds)
        {
            if (AudioClipEffect is not null)
                sounds.PlaySFX3DCDN(AudioClipEffect, Transform.Position, false, 1, -1);
            else
                sounds.PlaySFX3D(SoundsID.zombie_dying_spitter, Transform.Position, false, 1, -1);
        }
        SetShow(false);
        if (ZombieRipperBossStone is not null && ZombieRipperBossStone)
            ZombieRipperBossStone.OnDead();
    }

    /// <summary>Shows the model and the objects hidden with it, or their debris (of the blood setting's colour).</summary>
    public void SetShow(bool shown)
    {
        AnimationRef?.SetActive(shown);
        foreach (var o in ArrGoHide)
            if (o)
                o.SetActive(shown);
        (SettingDataStatic.IsRedBlood ? Effect : EffectGreen)?.SetActive(!shown);
    }
}
