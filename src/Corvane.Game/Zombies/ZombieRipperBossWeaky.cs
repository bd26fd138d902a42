using Corvane.Engine.Audio;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Screens;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Zombies;

/// <summary>
/// A weak point of the ripper boss: a glowing pod that opens in the second phase with its own HP bar. Hit to half it
/// bleeds sap; destroyed it bursts, its attack position is gone, and the boss staggers (or, with the last position,
/// the winning camera starts).
/// </summary>
public class ZombieRipperBossWeaky : Behaviour
{
    public enum RipperWeakyState
    {
        Hidden = 0,
        Show = 1,
        NearDead = 2,
        Dead = 3,
    }

    public Collider? ColliderBehit;
    public double MaxHP;
    public double CurHP;

    /// <summary>Where its HP bar floats.</summary>
    public Transform? HpPos;

    [MayBeEmpty("taken from the bar pool when the pod opens")]
    public NewHP? NewHP;

    /// <summary>Share of its HP below which it shows as near dead.</summary>
    public float PercentNearDead = 0.5f;

    public RipperWeakyState CurRipperWeakyState;
    public ParticleSystem? PsBehit;
    public SceneObject? GoNearDead;
    public SceneObject? GoDead;

    /// <summary>The pod itself, kept at zero scale once destroyed.</summary>
    public SceneObject? GoBody;

    public ZombieRipperBoss? ZombieRipperBoss;
    public ZombieRipperBoss.AttackPos MyAttackPos = ZombieRipperBoss.AttackPos.Unknown;
    public Transform? TfPosPollen;
    public bool isSoundOn;

    readonly List<AudioSource> sources = [];

    protected override void Awake() => ResetWeakPoint();

    /// <summary>Closed and whole, as at the start of a life.</summary>
    public void ResetWeakPoint()
    {
        GoNearDead?.SetActive(false);
        GoDead?.SetActive(false);
        if (ColliderBehit)
            ColliderBehit!.Enabled = false;
        CurRipperWeakyState = RipperWeakyState.Hidden;
        MaxHP = CurHP = 0;
        if (NewHP is not null && NewHP)
            NewHP.Hide();
        NewHP = null;
        if (GoBody is not null)
            GoBody.Transform.LocalScale = UnityOne;
    }

    static readonly System.Numerics.Vector3 UnityOne = System.Numerics.Vector3.One;

    /// <summary>Opens with <paramref name="hp"/> of life.</summary>
    public void Show(double hp)
    {
        CurRipperWeakyState = RipperWeakyState.Show;
        MaxHP = CurHP = hp;
    }

    public void BeHit(double damage, NumberKind kind)
    {
        CurHP -= damage;
        NewHP?.SubHP(kind, MaxHP, damage, true, -1);
        PsBehit?.Play(true);
    }

    protected override void LateUpdate()
    {
        if (SettingDataStatic.IsSoundEffectOn != isSoundOn)
            isSoundOn = SettingDataStatic.IsSoundEffectOn;
        switch (CurRipperWeakyState)
        {
            case RipperWeakyState.Show:
                if (ColliderBehit)
                    ColliderBehit!.Enabled = true;
                if (MaxHP > 0 && CurHP / MaxHP <= PercentNearDead)
                {
                    CurRipperWeakyState = RipperWeakyState.NearDead;
                    Reveal(GoNearDead);
                }
                break;
            case RipperWeakyState.NearDead:
                if (CurHP <= 0)
                    Die();
                break;
            case RipperWeakyState.Dead:
                if (GoBody is not null)
                    GoBody.Transform.LocalScale = System.Numerics.Vector3.Zero;
                break;
        }
    }

    void Die()
    {
        CurRipperWeakyState = RipperWeakyState.Dead;
        GoNearDead?.SetActive(false);
        Reveal(GoDead);
        if (ColliderBehit)
            ColliderBehit!.Enabled = false;
        NewHP?.Hide();
        var boss = ZombieRipperBoss;
        if (boss is null || !boss)
            return;
        boss.ListAttackPos.Remove(MyAttackPos);
        if (boss.ListAttackPos.Count > 0)
            boss.BossBreakFlower(MyAttackPos);
        else
            GameStateGraphScript.Instance?.EndBattle?.Play(boss);
    }

    /// <summary>Shows an object; its sounds play with it when effect sounds are on.</summary>
    void Reveal(SceneObject? o)
    {
        if (o is null)
            return;
        o.SetActive(true);
        if (!isSoundOn)
            return;
        sources.Clear();
        o.GetComponentsInChildren(sources, includeInactive: false);
        foreach (var source in sources)
            source.Play();
    }
}
