using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using static Corvane.Game.Zombies.CharacterColliderTypeData;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Zombies;

/// <summary>
/// One weak point of the chief boss: the body parts that belong to it, its own HP and the ring that shows it on
/// screen. It is exposed while enabled; disabling it takes its ring away without the break effect.
/// </summary>
public class ZombieChiefBossWeakpoint : Behaviour
{
    public List<ColliderType> ColliderTypes = [];

    [NotCopied]
    public double MaxHP,
        CurHP;

    /// <summary>Where the ring is anchored.</summary>
    public Transform? HPPos;

    [NotCopied]
    [MayBeEmpty("taken from the bar pool while the weak point is open")]
    public UIHPChiefBoss? UIHP;

    /// <summary>Seconds of a hit's flash.</summary>
    public float TimePlayEffectBehit = 0.2f;
    public Material? Material;

    /// <summary>The material's colour property that flashes; none while empty.</summary>
    public string BehitNameMask = "";

    [NotCopied]
    public float counter;

    /// <summary>The glow that marks the point on the body; lit only while the point is exposed.</summary>
    public SceneObject? Glow;

    protected override void OnEnable()
    {
        if (Glow)
            Glow!.SetActive(true);
    }

    /// <summary>Exposes the point again with full HP and a ring from the pool; nothing without a ring template.</summary>
    public void ResetData(double maxHP, Material? material, string name, Template? template)
    {
        if (template is null)
            return;
        Material ??= material;
        BehitNameMask = name;
        UIHP = UIHPController.Instance?.Spawn<UIHPChiefBoss>(template);
        Enabled = true;
        MaxHP = CurHP = maxHP;
        UIHP?.SetData(HPPos, maxHP, maxHP);
        counter = 0;
        if (Glow)
            Glow!.SetActive(maxHP > 0);
    }

    public void Behit(NumberKind type, double damage, bool isPlayer)
    {
        CurHP = Math.Max(0, CurHP - damage);
        if (UIHP)
            UIHP!.SubHP(type, MaxHP, damage, isPlayer);
        counter = TimePlayEffectBehit;
        // A burst point goes dark at once, though it stays in its phase until the boss moves on.
        if (CurHP <= 0 && Glow)
            Glow!.SetActive(false);
    }

    public bool IsDead() => CurHP <= 0 || !Enabled;

    protected override void LateUpdate()
    {
        if (Material is null)
            return;
        if (counter < 0)
            counter = 0;
        Flash(TimePlayEffectBehit > 0 ? 0.4f * counter / TimePlayEffectBehit : 0);
        counter -= Time.DeltaTime;
    }

    protected override void OnDisable()
    {
        if (Glow)
            Glow!.SetActive(false);
        if (UIHP)
            UIHP!.Dead(true);
        UIHP = null;
        if (Material is null)
            return;
        counter = 0;
        Flash(0);
    }

    void Flash(float red)
    {
        if (!string.IsNullOrEmpty(BehitNameMask))
            Material!.SetColor(BehitNameMask, new Vector4(red, 0, 0, 0));
    }
}
