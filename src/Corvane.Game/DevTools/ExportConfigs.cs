using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools;

/// <summary>The action names of character clips.</summary>
public sealed class AnimationCharacterExportConfig
{
    public List<string> Action =
    [
        "None",
        AnimationZombieExportConfig.AllAnimations,
        "Idle",
        "Walk",
        "Run",
        "Shoot",
        "Reload",
        "Behit",
    ];
}

/// <summary>Where the content pipeline puts a character's files, and its clips' action names.</summary>
public sealed class CharResourceExportConfigs : DataAsset
{
    public string ResourceFolder = "Assets/TolProject/Resources/Characters/";
    public string DataRootFolder = "Assets/TolProject/Data/3D/Characters/";
    public string TestScene = "Assets/TolTools/Scenes/ScenesPreviewGuns/GunSetUpGun.unity";
    public AnimationCharacterExportConfig AnimationExportConfig = new();
}

/// <summary>The file and action prefixes of one kind of gun animation (gun, hand, camera).</summary>
public sealed class AnimPrefix(string filePrefix, string actionPrefix)
{
    public string FilePrefix = filePrefix;
    public string ActionPrefix = actionPrefix;
}

/// <summary>The gun animation kinds and their action names.</summary>
public sealed class AnimationExportConfig
{
    public List<AnimPrefix> AnimPrefixes =
    [
        new("Anim_GunFPS_", "Gun"),
        new("Anim_Hand_", "Hand"),
        new("Anim_Cam_", "Cam"),
    ];

    public List<string> Action =
    [
        "None",
        "HandIdle",
        "HandRaiseUp",
        "HandReload",
        "HandShoot",
        "HandTookDown",
        "HandShootBegin",
        "HandShootEnd",
        "GunIdle",
        "GunRaiseUp",
        "GunReload",
        "GunShoot",
        "GunTookDown",
        "GunShootBegin",
        "GunShootEnd",
        "CamIdle",
        "CamShoot",
        "CamShootBegin",
        "CamShootEnd",
    ];
}

/// <summary>The attachment points of gun models, by index.</summary>
public sealed class GunMeshExportConfig
{
    public List<string> GunAttachPosition =
    [
        "Pos_Body",
        "Pos_Mag",
        "Pos_Light",
        "Pos_Muzzle",
        "Pos_Scope",
        "Pos_LightMuzzle",
        "Pos_Stock",
        "Pos_Rocket",
    ];

    public int GetAttachIDByName(string name) => GunAttachPosition.IndexOf(name);
}

/// <summary>Where the content pipeline puts a gun's files, and its animation and mesh settings.</summary>
public sealed class GunExportConfig : DataAsset
{
    public string ResourceFolder = "Assets/TolProject/Resources/3D/Weapons/";
    public string DataRootFolder = "Assets/TolProject/Data/3D/Guns/";
    public string GunTestScene = "Assets/TolTools/Scenes/ScenesPreviewGuns/GunSetUpGun.unity";
    public AnimationExportConfig AnimationExportConfig = new();
    public GunMeshExportConfig GunMeshExportConfig = new();
}

/// <summary>Clips of one action.</summary>
public class AnimationDataBase
{
    public int ActionType;
    public List<AnimationClip> AnimationClips = [];
}

public sealed class CharacterAnimationData : AnimationDataBase;

/// <summary>A character's content record: its template, materials and clips by action.</summary>
public sealed class CharResourceConfigs : DataAsset
{
    public CharResourceExportConfigs CharExportConfig = new();
    public Template? CharTemplate;
    public List<Material> Materials = [];
    public List<CharacterAnimationData> CharAnimation = [];

    /// <summary>A mixer with one input per clip of the action entry, in order, every weight 0.</summary>
    public ClipMixer CreatePlayable(Transform root, Avatar? avatar, int indexOfPart, List<string> names)
    {
        _ = names;
        var mixer = new ClipMixer(root, avatar);
        foreach (var clip in CharAnimation[indexOfPart].AnimationClips)
            mixer.Add(clip);
        return mixer;
    }

    /// <summary>
    /// One mixer per entry but "All Animations", each named by its action in <paramref name="names"/>. The engine's
    /// mixers do not nest, so the list stands for the outer mixer.
    /// </summary>
    public List<ClipMixer> CreatePlayableAll(Transform root, Avatar? avatar, List<string> names)
    {
        var actions = CharExportConfig.AnimationExportConfig.Action;
        int all = actions.IndexOf(AnimationZombieExportConfig.AllAnimations);
        var mixers = new List<ClipMixer>();
        for (int i = 0; i < CharAnimation.Count; i++)
        {
            if (CharAnimation[i].ActionType == all)
                continue;
            var mixer = new ClipMixer(root, avatar);
            foreach (var clip in CharAnimation[i].AnimationClips)
                mixer.Add(clip);
            mixers.Add(mixer);
            names.Add(i < actions.Count ? actions[i] : "");
        }
        return mixers;
    }
}

/// <summary>A gun model's parts by index.</summary>
public sealed class GunParts : Behaviour
{
    public sealed class PartTransform
    {
        public int PartIndex;
        public Transform? Transform;
    }

    public List<PartTransform> PartTransforms = [];

    public Transform? GetTransformByPartID(int id) => PartTransforms.Find(p => p.PartIndex == id)?.Transform;
}

/// <summary>Copies another transform's world placement and local scale.</summary>
public sealed class CopyTransform : Behaviour
{
    public Transform? FromTransform;

    public void Copy()
    {
        if (FromTransform is null)
            return;
        Transform.Position = FromTransform.Position;
        Transform.Rotation = FromTransform.Rotation;
        Transform.LocalScale = FromTransform.LocalScale;
    }
}
