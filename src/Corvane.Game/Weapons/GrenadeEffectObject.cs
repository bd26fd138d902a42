using System.Numerics;
using Corvane.Game.Battle;
using Corvane.Game.Shell;

namespace Corvane.Game.Weapons;

/// <summary>
/// The look and sound of a grenade blast: an air burst above a metre, a ground burst below. It deals no damage (the
/// grenade controller does) and is free again at once.
/// </summary>
public sealed class GrenadeEffectObject : EffectObject
{
    /// <summary>Above this world height (metres) the burst is the aerial one.</summary>
    public const float AerialHeight = 1.0f;

    protected override void OnEnable()
    {
        var pos = Transform.Position;
        SoundManager.Instance?.PlaySFX3D(SoundsID.booster_grenade_exploding, pos, false, 1, -1);
        EffectsManager.Instance?.PlayEffect(BurstOf(pos.Y), pos, Vector3.UnitY, 0);
        SceneObject.SetActive(false);
    }

    /// <summary>The burst shown for a blast at a height.</summary>
    public static EffectID BurstOf(float height) =>
        height > AerialHeight
            ? EffectID.ig_consumable_grenade_explosion_aerial
            : EffectID.ig_consumable_grenade_explosion_surface;
}
