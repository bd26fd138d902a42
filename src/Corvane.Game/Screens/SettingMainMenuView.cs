using Corvane.Engine.Device;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Screens;

/// <summary>The settings screen.</summary>
public sealed partial class SettingMainMenuView
{
    /// <summary>The developer switch of network time: 1 = on, anything else = off, absent = on.</summary>
    public const string CheatNotSyncTimeKey = "CheatNotSyncTime";

    /// <summary>The developer frame-rate override; 0 means none, else it replaces the device tier's frame rate.</summary>
    public static int TargetFSP;

    /// <summary>True unless the developer switch turned network time off; the network clock reads it at creation.</summary>
    public static bool IsSyncTime =>
        World.CurrentOrNull?.GetService<Preferences>() is not { } prefs
        || !prefs.HasKey(CheatNotSyncTimeKey)
        || prefs.GetInt(CheatNotSyncTimeKey) == 1;
}
