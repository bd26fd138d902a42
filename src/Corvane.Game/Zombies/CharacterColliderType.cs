using Corvane.Engine;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using static Corvane.Game.Zombies.CharacterColliderTypeData;

namespace Corvane.Game.Zombies;

/// <summary>
/// The table of a character model's hit colliders and their body parts. Whoever detects a hit finds this among the
/// hit collider's parents and asks it for the collider's type. Entry i of <see cref="CharacterColliderTypes"/> and
/// of <see cref="ListCollider"/> describe the same collider.
/// </summary>
public sealed class CharacterColliderType : Behaviour
{
    /// <summary>Set while authoring; never read in play.</summary>
    public bool TEST;

    public List<CharacterColliderTypeData> CharacterColliderTypes = [];

    public List<Collider> ListCollider = [];

    /// <summary>The export's table from bone object names to types; every other name is None.</summary>
    static readonly Dictionary<string, ColliderType> typeOfName = new(StringComparer.Ordinal)
    {
        ["Bip001"] = ColliderType.BigBody,
        ["Bip001 Head"] = ColliderType.Head,
        ["Bip001 Spine1"] = ColliderType.BodyUp,
        ["Bip001 Pelvis"] = ColliderType.BodyDown,
        ["Bip001 L UpperArm"] = ColliderType.HandUpLeft,
        ["Bip001 R UpperArm"] = ColliderType.HandUpRight,
        ["Bip001 L Forearm"] = ColliderType.HandDownLeft,
        ["Bip001 R Forearm"] = ColliderType.HandDownRight,
        ["Bip001 L Thigh"] = ColliderType.LegUpLeft,
        ["Bip001 R Thigh"] = ColliderType.LegUpRight,
        ["Bip001 L Calf"] = ColliderType.LegDownLeft,
        ["Bip001 R Calf"] = ColliderType.LegDownRight,
    };

    /// <summary>The body part of one of this model's colliders; None for a collider the table does not hold.</summary>
    public ColliderType GetTypeOfCollider(Collider collider)
    {
        if (ListCollider.Count == 0)
            Log.Error("Chua co thong tin colliders, xuat lai zombie de tao moi.");
        int index = ListCollider.IndexOf(collider);
        return index < 0 || index >= CharacterColliderTypes.Count
            ? ColliderType.None
            : CharacterColliderTypes[index].Type;
    }

    /// <summary>The first entry of that type, or null.</summary>
    public CharacterColliderTypeData? GetColliderDataByType(ColliderType type)
    {
        foreach (var data in CharacterColliderTypes)
            if (data.Type == type)
                return data;
        return null;
    }

    /// <summary>Gives the first entry of that type a new collider, in both lists.</summary>
    public void ReplaceCollider(ColliderType type, Collider collider)
    {
        for (int i = 0; i < CharacterColliderTypes.Count; i++)
            if (CharacterColliderTypes[i].Type == type)
            {
                CharacterColliderTypes[i].Bone = collider;
                if (i < ListCollider.Count)
                    ListCollider[i] = collider;
                return;
            }
    }

    /// <summary>
    /// The export step: types every active collider below this object by its object's name and appends the ones
    /// the table does not hold yet.
    /// </summary>
    public void SetColliderType()
    {
        foreach (var collider in GetComponentsInChildren<Collider>())
        {
            if (ListCollider.Contains(collider))
                continue;
            var type = typeOfName.GetValueOrDefault(collider.SceneObject.Name, ColliderType.None);
            ListCollider.Add(collider);
            CharacterColliderTypes.Add(new CharacterColliderTypeData { Bone = collider, Type = type });
        }
    }
}
