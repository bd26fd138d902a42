using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using static Corvane.Game.Zombies.CharacterColliderTypeData;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Zombies;

/// <summary>
/// A boss's damageable weak point: its HP, its fixed screen bar and a red flash of its material when hit. A disabled
/// point counts as dead; its boss resets it to full HP and enables it again.
/// </summary>
public class ZombieWeakPoint : Behaviour
{
    /// <summary>Editor: the body part of the point's collider; hits of that part reach it.</summary>
    public ColliderType ColliderType = ColliderType.WeakPoint;

    public double MaxHP;
    public double CurHP;

    /// <summary>Editor: where aim and effects go on the point.</summary>
    public Transform? HPPos;

    [MayBeEmpty("the screen's weak-point bar, taken at set-up")]
    public UIHPWeakPoint? UIHPWeakPoint;

    /// <summary>Seconds of the hit flash.</summary>
    public float TimePlayEffectBehit = 0.2f;

    /// <summary>The material that flashes; one set in the editor is kept over the boss's.</summary>
    public Material? Material;

    /// <summary>Name of the colour property that flashes.</summary>
    public string BehitNameMask = "";

    /// <summary>Seconds of flash left.</summary>
    public float counter;

    public virtual void Reset(int index, double maxHP, Material? material, string behitNameMask)
    {
        Material ??= material;
        BehitNameMask = behitNameMask;
        var bars = UIHPController.Instance?.UIHPWeakPoints;
        UIHPWeakPoint = bars is not null && index >= 0 && index < bars.Length ? bars[index] : null;
        Enabled = true;
        MaxHP = CurHP = maxHP;
        UIHPWeakPoint?.SetData(maxHP, CurHP);
        counter = 0;
    }

    public void Behit(NumberKind type, double damage, bool isPlayer)
    {
        CurHP -= damage;
        if (CurHP <= 0)
        {
            CurHP = 0;
            Enabled = false;
        }
        UIHPWeakPoint?.SubHP(type, MaxHP, damage, isPlayer);
        counter = TimePlayEffectBehit;
    }

    public bool IsDead() => CurHP <= 0 || !Enabled;

    protected override void OnDisable()
    {
        UIHPWeakPoint?.Dead();
        if (Material is null || BehitNameMask.Length == 0)
            return;
        Material.SetColor(BehitNameMask, Vector4.Zero);
        counter = 0;
    }

    protected override void LateUpdate()
    {
        if (Material is null || BehitNameMask.Length == 0)
            return;
        counter = MathF.Max(counter - Time.DeltaTime, 0);
        Material.SetColor(BehitNameMask, new Vector4(counter / TimePlayEffectBehit, 0, 0, 0));
    }
}
