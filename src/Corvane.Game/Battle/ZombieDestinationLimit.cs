using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>
/// Two arms that fence the hero's field of fire; zombies do not walk past them. What the arms carry is the scene's:
/// the sight tests of the automatic fire and the soldiers look at the "ZombieDestinationLimit" layer.
/// </summary>
public sealed class ZombieDestinationLimit : Behaviour
{
    /// <summary>
    /// The navigation area that the fence lays over the ground it stands on: zombies' agents leave it out of their
    /// masks and keep off it, while the hero, the workers and the soldiers walk it as any other ground.
    /// </summary>
    public const int NavArea = 3;

    /// <summary>The name of <see cref="NavArea"/>.</summary>
    public const string NavAreaName = "ZombieDestinationLimit";

    /// <summary>The area mask of a zombie's agent: every area but the fence's.</summary>
    public const int ZombieAreaMask = ~(1 << NavArea);

    /// <summary>A horizontal limit from which there is no fence.</summary>
    const float NoLimit = 360;

    /// <summary>Where a hidden limit waits: far above the battle.</summary>
    static readonly Vector3 HiddenAt = new(0, 99999, 0);

    public Transform? Trans01;
    public Transform? Trans02;

    /// <summary>Anchors the fence at the hero's place; a limit of 360 degrees or more hides it.</summary>
    public void SetData(Transform heroSpawnTF, float rotationOffset, float rotationLimitH)
    {
        if (rotationLimitH >= NoLimit)
        {
            Hide();
            return;
        }
        Transform.Position = heroSpawnTF.Position;
        var angles = heroSpawnTF.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(angles.X, angles.Y + rotationOffset, angles.Z);
        if (Trans01 is not null)
            Trans01.LocalEulerAngles = new Vector3(0, rotationLimitH / 2, 0);
        if (Trans02 is not null)
            Trans02.LocalEulerAngles = new Vector3(0, -rotationLimitH / 2, 0);
    }

    public void Hide() => Transform.Position = HiddenAt;
}
