namespace Corvane.Game.DevTools;

/// <summary>The export settings of zombie content.</summary>
public sealed class ZombieExportConfig
{
    public AnimationZombieExportConfig AnimationExportConfig = new();
}
