using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using static Corvane.Game.Zombies.CharacterColliderTypeData;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Zombies;

/// <summary>
/// A boss's striking hand: its HP for one attack, a small screen bar that follows <see cref="HPPos"/> and shows the
/// attack countdown, and a flash of its material when hit (from 0.4, softer than a weak point's).
/// </summary>
public class ZombieHandPoint : Behaviour
{
    /// <summary>Editor: the body part of the hand's collider.</summary>
    public ColliderType ColliderType = ColliderType.HandLeft;

    public double MaxHP;
    public double CurHP;

    /// <summary>Editor: the anchor the screen bar follows.</summary>
    public Transform? HPPos;

    [MayBeEmpty("taken from the bar pool at set-up")]
    public UIHP? UIHP;

    public float TimePlayEffectBehit = 0.2f;

    public Material? Material;

    public string BehitNameMask = "";

    public float counter;

    public void Reset(float maxHP, Material? material, string behitNameMask)
    {
        Material ??= material;
        BehitNameMask = behitNameMask;
        UIHP = UIHPController.Instance?.Spawn();
        Enabled = true;
        MaxHP = CurHP = maxHP;
        UIHP?.SetData(HPPos, maxHP, CurHP);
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
        UIHP?.SubHP(type, MaxHP, damage, isPlayer);
        counter = TimePlayEffectBehit;
    }

    public bool IsDead() => CurHP <= 0 || !Enabled;

    public void UpdateCountDownAttack(float val) => UIHP?.UpdateCountDownAttack(val);

    public void SetShowCountDown(bool isShowCountDown) => UIHP?.SetShowCountDown(isShowCountDown);

    protected override void OnDisable()
    {
        // The bar goes back to its pool here; the hand drops it so a later call cannot reach a reused bar.
        UIHP?.Dead();
        UIHP = null;
        if (Material is null || BehitNameMask.Length == 0)
            return;
        Material.SetColor(BehitNameMask, Vector4.Zero);
        counter = 0;
    }

    protected override void LateUpdate()
    {
        if (Material is null || BehitNameMask.Length == 0)
            return;
        counter = MathF.Max(counter, 0);
        Material.SetColor(BehitNameMask, new Vector4(counter * 0.4f / TimePlayEffectBehit, 0, 0, 0));
        counter -= Time.DeltaTime;
    }
}
