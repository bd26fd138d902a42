using Corvane.Engine.Assets;

namespace Corvane.Game.DevTools;

/// <summary>Where the content pipeline puts a zombie's files, and its clips' action names.</summary>
public sealed class ZombieExportConfig : DataAsset
{
    public string ResourceFolder = "Assets/TolProject/Resources/Zombies/";
    public string DataRootFolder = "Assets/TolProject/Data/3D/Zombies/";
    public string TestScene = "Assets/TolTools/Scenes/ScenesPreviewGuns/GunSetUpGun.unity";
    public AnimationZombieExportConfig AnimationExportConfig = new();
}
