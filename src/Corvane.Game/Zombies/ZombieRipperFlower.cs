using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Zombies.Tools;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Zombies;

/// <summary>
/// One flower of a ripper: a share of its life with its own HP bar. It grows out of the body when the ripper
/// splits open, shoots the ripper's pollen, and withers when its HP is gone.
/// </summary>
public sealed class ZombieRipperFlower : Behaviour
{
    public enum POS_TYPE
    {
        LEFT = 0,
        RIGHT = 1,
    }

    public Transform? TFHPPos;
    public Transform? TFShootingPos;

    /// <summary>The blossom; scaled by the flower and used as its position.</summary>
    public Transform? TFMainPart;

    public POS_TYPE PosType;
    public Vector3 LocalScaleToShow = Vector3.One;
    public Vector3 LocalScaleMainPart = Vector3.One;

    /// <summary>Seconds of a show or hide growth.</summary>
    public float TotalTimeScale = 1;

    public List<SceneObject> ListGOActiveWhenDie = [];

    public event Action<ZombieRipperFlower>? OnDie;

    public double MaxHP;
    public double CurHP;

    [MayBeEmpty("given by the ripper at set-up")]
    public ZombieRipper? Owner;

    [MayBeEmpty("taken from the bar pool at set-up")]
    public NewHP? NewHP;
    public bool IsDead;
    public Vector3 currentLocalScale;
    public Vector3 targetLocalScale;
    public float elapsedTimeScale;
    public Vector3 currentMainPartLocalScale;

    public Vector3 Position => TFMainPart ? TFMainPart!.Position : Transform.Position;

    public void SetupOwner(ZombieRipper owner) => Owner = owner;

    /// <summary>Hidden at once and alive, for a new life.</summary>
    public void Init()
    {
        SetShowImmediately(false);
        currentMainPartLocalScale = LocalScaleMainPart;
        SetDead(false);
    }

    public Vector3 GetLocalScaleByShow(bool show) => show ? LocalScaleToShow : Vector3.Zero;

    public void SetShow(bool show)
    {
        targetLocalScale = GetLocalScaleByShow(show);
        elapsedTimeScale = 0;
    }

    public void SetShowImmediately(bool show)
    {
        currentLocalScale = targetLocalScale = GetLocalScaleByShow(show);
        elapsedTimeScale = TotalTimeScale;
        Transform.LocalScale = currentLocalScale;
    }

    public void SetDead(bool dead)
    {
        IsDead = dead;
        foreach (var o in ListGOActiveWhenDie)
            if (o is not null && o.ActiveSelf != dead)
                o.SetActive(dead);
    }

    public void ScaleMainPartBy(float factor) => currentMainPartLocalScale = LocalScaleMainPart * factor;

    /// <summary>A pollen ball from the flower's mouth at what its owner aims at.</summary>
    public void ShootPollen()
    {
        if (Owner is null || !TFShootingPos)
            return;
        var tools = GameStateGraphScript.Instance?.ZombieToolsRef;
        if (!tools)
            return;
        if (tools!.Spawn(ZombieToolType.Pollen, TFShootingPos!.Position, Vector3.Zero) is Pollen pollen)
            pollen.Init(Owner, Owner.GetAttackPosition());
    }

    public void SubHP(NumberKind type, double damage)
    {
        NewHP?.SubHP(type, MaxHP, damage, true, -1);
        CurHP -= damage;
        if (CurHP <= 0)
            Die();
    }

    public void Die()
    {
        currentMainPartLocalScale = Vector3.Zero;
        SetDead(true);
        OnDie?.Invoke(this);
    }

    protected override void LateUpdate()
    {
        elapsedTimeScale += Time.DeltaTime;
        float t = Math.Clamp(TotalTimeScale > 0 ? elapsedTimeScale / TotalTimeScale : 1, 0, 1);
        currentLocalScale += (targetLocalScale - currentLocalScale) * t;
        Transform.LocalScale = currentLocalScale;
        if (TFMainPart)
            TFMainPart!.LocalScale = currentMainPartLocalScale;
    }
}
