using Corvane.Game.Actors;
using Corvane.Game.Weapons;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Zombies.Equipment;

/// <summary>A shield with HP of its own, a share of its owner's: bullets that hit it spare the owner until it breaks.</summary>
public class ZombieEquipmentShield : ZombieEquipment
{
    public bool IsShowHP;

    static readonly Engine.Maths.GameRandom fallback = new(0x5D1E);

    public override void Init()
    {
        base.Init();
        MaxHP = CurHP = ZombieOwner ? ZombieOwner!.MaxHP * ZombieOwner.EquipmentPercentHP : 0;
        if (!IsShowHP || NewHPController.Instance is not { } bars || HPPos is null)
            return;
        NewHP = bars.Spawn();
        NewHP?.SetData(NewHPController.NewHPType.MyType.ZombieShield, HPPos, MaxHP, CurHP);
    }

    public override void Behit(double damage, float critChance, float critDmg, GUN_TYPE gunType)
    {
        if (CurHP <= 0)
            return;
        int roll = (SceneObject.World.GetService<Engine.Maths.GameRandom>() ?? fallback).Range(0, 100);
        bool crit = roll <= critChance;
        if (crit)
            damage *= critDmg;
        CurHP -= damage;
        if (IsShowHP)
            NewHP?.SubHP(crit ? NumberKind.Crit : NumberKind.Normal, MaxHP, damage, true, -1);
        if (CurHP > 0)
            return;
        CurHP = 0;
        Broken();
    }

    /// <summary>
    /// The shield breaks and drops: with no HP left it no longer stands between the bullets and its owner. It comes
    /// back, whole, at the owner's next set-up (the end of a knock-back, or its next life).
    /// </summary>
    public override void Broken()
    {
        if (IsShowHP)
            NewHP?.SubHP(NumberKind.Normal, MaxHP, CurHP, true, -1);
        CurHP = 0;
        (ZombieOwner as ZombieBrute)?.BrokenShield();
        if (MyStateRef == MyState.None)
            FallFree();
    }

    public override void OwnerDead()
    {
        // A shield already broken off lies where it fell.
        if (MyStateRef == MyState.None)
            FallFree();
        if (IsShowHP)
            NewHP?.SubHP(NumberKind.Normal, MaxHP, CurHP, true, -1);
    }

    void FallFree()
    {
        base.OwnerDead();
        Drop((Transform.Position - OwnerBodyDown()) * ZombieEquipmentBaton.Fling, OwnerPosition());
    }
}
