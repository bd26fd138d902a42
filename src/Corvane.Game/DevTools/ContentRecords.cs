using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools;

/// <summary>The kind of one gun mesh, by index.</summary>
public sealed class GunMeshType
{
    public int MeshType;

    public GunMeshType() { }

    public GunMeshType(int index) => MeshType = index;
}

/// <summary>One gun clip's action (a position in the gun action names) and the part it animates (a position in the prefixes).</summary>
public sealed class AnimationAction
{
    public int animAction;
    public int animForPartType;
}

/// <summary>A gun clip with its action and part.</summary>
public sealed class AnimActionType
{
    public AnimationAction animationAction = new();
    public AnimationClip? animation;
}

/// <summary>How a gun material is lit.</summary>
public enum MatterialAddition
{
    BumpSpec = 0,
    DiffOnly = 1,
}

/// <summary>A gun material named by its asset identifier, and its kind.</summary>
public sealed class MatWithType
{
    public string material = "";
    public MatterialAddition matType;
}

/// <summary>One mesh of a gun model with its kind and materials.</summary>
public sealed class GunMesh
{
    public GunMeshType GunMeshType = new();
    public SceneObject? mesh;
    public List<MatWithType> materials = [];
}

/// <summary>The clips of one zombie action, by their names in the content bundles.</summary>
public sealed class ZombieAnimationBundleData
{
    public int ZombieActionType;
    public List<string> AnimationClips = [];
}

/// <summary>A zombie kind's content record as the bundles name it: template, materials and clips by name.</summary>
public sealed class ZombieBundlesConfigs : DataAsset
{
    public ZombieExportConfig ZombieExportConfig = new();
    public string ZombieTemplate = "";
    public List<string> Materials = [];
    public List<ZombieAnimationBundleData> ZombieAnimation = [];
}

/// <summary>A marker the preview tools leave on skinned models; it does nothing while the game runs.</summary>
public sealed class UpdateSkinned : Behaviour;
