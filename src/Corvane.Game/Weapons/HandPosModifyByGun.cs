/*
 * Keeps one static slot per side for the component enabled last there, so a newcomer simply
 * overwrites its predecessor.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Game.Weapons;

/// <summary>While enabled, its object replaces the fixed hand point of its side.</summary>
public sealed class HandPosModifyByGun : Behaviour
{
    public static HandPosModifyByGun? CurRHandPosModifyByGun;
    public static HandPosModifyByGun? CurLHandPosModifyByGun;

    public bool IsLeft = true;

    protected override void OnEnable()
    {
        if (IsLeft)
            CurLHandPosModifyByGun = this;
        else
            CurRHandPosModifyByGun = this;
    }

    protected override void OnDisable()
    {
        // When B is enabled before A is disabled, the slot already holds B, and A leaves it alone.
        if (ReferenceEquals(CurLHandPosModifyByGun, this))
            CurLHandPosModifyByGun = null;
        if (ReferenceEquals(CurRHandPosModifyByGun, this))
            CurRHandPosModifyByGun = null;
    }
}
