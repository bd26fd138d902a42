using Corvane.Engine.Animation;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Hub;

namespace Corvane.Game.Zombies;

/// <summary>
/// The brute: a heavy melee zombie, bare-handed, with a shield or with a staff. A knock-back drops its equipment,
/// which comes back when it recovers; a broken shield makes it flinch. With red blood shown its death can play a
/// gore effect on its own animator while the body is hidden.
/// </summary>
public class ZombieBrute : Zombie
{
    public static readonly int EndKnockBack = Animator.StringToHash("EndKnockBack");

    /// <summary>Editor: seconds of the knock-back loop.</summary>
    public float TimeKnockBack = 1.2f;

    /// <summary>Editor: the animator of the death gore effect (optional).</summary>
    [MayBeEmpty("optional: the gore effect plays without a death clip")]
    public Animator? AnimatorEffectMyDead;

    /// <summary>Editor: the main body (optional).</summary>
    public SkinnedMeshRenderer? MainSkinnedMeshRenderer;

    /// <summary>Editor: further body parts hidden with it.</summary>
    [MayBeEmpty("a brute whose body is one mesh has no further parts")]
    public SkinnedMeshRenderer?[] ArrMainSkinnedMeshRenderer = [];

    public override void Init(
        int id,
        ZombieSuperType zombieSuperType,
        ZombieType zombieType,
        ZombieConfigs? zombieConfigs,
        ZombieSpawnPos? zombieSpawnPos,
        int customInput1,
        int customInput2,
        string? customInput3,
        string? customInput4,
        string? customInput5,
        string? customInput6
    )
    {
        base.Init(
            id,
            zombieSuperType,
            zombieType,
            zombieConfigs,
            zombieSpawnPos,
            customInput1,
            customInput2,
            customInput3,
            customInput4,
            customInput5,
            customInput6
        );
        float? idle = GetZombieType() switch
        {
            ZombieType.Brute => 0,
            ZombieType.BruteShield => 1,
            ZombieType.BruteStaff => 2,
            _ => null,
        };
        if (idle is not { } value)
            return;
        AnimatorRef?.SetFloat(ZombieAnimatorParams.IdleType, value);
        if (AnimatorEffectMyDead)
            EffectOnDeadBegin?.SetActive(false);
    }

    /// <summary>The knock-back begins: every piece of equipment breaks and drops.</summary>
    public void OnKnockBack()
    {
        foreach (var equipment in ListZombieEquipment)
            equipment?.Broken();
    }

    /// <summary>The knock-back is over: the equipment is set up again.</summary>
    public void OnKnockBackDone()
    {
        foreach (var equipment in ListZombieEquipment)
            equipment?.Init();
    }

    /// <summary>The shield broke: the brute flinches.</summary>
    public void BrokenShield() => AnimatorRef?.SetBool(ZombieAnimatorParams.IsBehit, true);

    /// <summary>The start of death with the death clip the state chose (0 or 1).</summary>
    public virtual void BeginDead(int deadAnim)
    {
        if (IsPlayRedBlood && AnimatorEffectMyDead)
        {
            AnimatorEffectMyDead!.SetFloat(ZombieAnimatorParams.IdleType, GetZombieType() == ZombieType.Brute ? 0 : 1);
            AnimatorEffectMyDead.SetFloat(ZombieAnimatorParams.DeadAnim, deadAnim);
        }
        BeginDead();
    }

    public override void PlayEffectDeadExtention()
    {
        if (!IsPlayRedBlood)
            return;
        base.PlayEffectDeadExtention();
        // The body is hidden only for a gore look to take its place: a brute without one keeps its body to fall
        // and dissolve, rather than vanishing on the frame after the killing hit.
        if (EffectOnDeadBegin is not { } effect)
            return;
        MainGame.RefreshOneMaterial(effect);
        effect.SetActive(true);
        ShowBody(false);
    }

    /// <summary>Waits for a dissolve that still holds; then shows the body again for the next life and ends the death.</summary>
    public override void DeadDone()
    {
        if (DeadDisolvedEffectRef && DeadDisolvedEffectRef!.curDisovled == DeadDisolvedEffect.DisolvedState.Wait)
            return;
        ShowBody(true);
        base.DeadDone();
    }

    void ShowBody(bool show)
    {
        if (MainSkinnedMeshRenderer)
            MainSkinnedMeshRenderer!.Enabled = show;
        foreach (var part in ArrMainSkinnedMeshRenderer)
            if (part)
                part!.Enabled = show;
    }
}
