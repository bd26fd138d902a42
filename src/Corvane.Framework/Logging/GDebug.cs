using Corvane.Engine.Scenes;

namespace Corvane.Framework.Logging;

/// <summary>Diagnostics that the ads code writes; they are silent.</summary>
public sealed class GDebug : Behaviour
{
    public static void Log(string message) { }

    public static void LogWarning(string message) { }

    public static void LogError(string message) { }
}
