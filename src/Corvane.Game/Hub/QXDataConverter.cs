using Corvane.Framework.Bundles;
using Corvane.Game.Player;

namespace Corvane.Game.Hub;

/// <summary>Stamps the saved data with the version of the game that last wrote it.</summary>
public static class QXDataConverter
{
    public static void ConvertData()
    {
        if (UserData.SINGLE.Value is not { } single)
            return;
        if (string.IsNullOrEmpty(single.FirstTimeInstallGameVersion))
            single.FirstTimeInstallGameVersion = BuildInfo.BuildVersion;
        single.CurDataVersion = BuildInfo.BuildVersion;
    }
}
