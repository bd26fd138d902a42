using Corvane.Engine.Scenes;

namespace Corvane.Content.Kit.Guns;

/// <summary>
/// The points on a gun model that hands, effects and the reload use: the muzzle (forward is the shot's way), the
/// two hand grips, the case ejection port, and the magazine that can leave its socket and come back.
/// </summary>
public sealed class GunRig : Component
{
    public Transform Muzzle { get; internal set; } = null!;
    public Transform RightHand { get; internal set; } = null!;
    public Transform LeftHand { get; internal set; } = null!;
    public Transform Eject { get; internal set; } = null!;
    public Transform MagazineSocket { get; internal set; } = null!;
    public Transform Magazine { get; internal set; } = null!;

    public bool IsMagazineSeated => Magazine.Parent == Transform;

    /// <summary>Takes the magazine out of the gun and hands it to <paramref name="holder"/> (a hand), keeping its place in the world.</summary>
    public Transform DetachMagazine(Transform? holder)
    {
        Magazine.SetParent(holder, worldPositionStays: true);
        return Magazine;
    }

    /// <summary>Seats the magazine in its socket again.</summary>
    public void SeatMagazine()
    {
        Magazine.SetParent(Transform, worldPositionStays: false);
        Magazine.LocalPosition = MagazineSocket.LocalPosition;
        Magazine.LocalRotation = MagazineSocket.LocalRotation;
    }
}
