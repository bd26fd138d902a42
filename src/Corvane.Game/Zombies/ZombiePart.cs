using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies.Ragdolls;

namespace Corvane.Game.Zombies;

/// <summary>A body part of a zombie's model that can be aimed at: the centre of its hit shape, or its own node.</summary>
public sealed class ZombiePart : Behaviour
{
    public Zombie? owner;
    public ZombiePartType partType;
    public int index = -1;
    public PartialColliderHelper? partialColliderHelper;

    protected override void Awake() => partialColliderHelper = GetComponent<PartialColliderHelper>();

    public Vector3 GetAimPosition() =>
        partialColliderHelper
            ? Transform.Position + Transform.TransformVector(partialColliderHelper!.GetCenterPoint())
            : Transform.Position;

    public Transform GetAimTransform() => Transform;

    public void SetIndex(int value) => index = value;

    public int GetIndex() => index;
}
