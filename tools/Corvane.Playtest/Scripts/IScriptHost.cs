using Corvane.Engine.Scenes;
using Corvane.Playtest.Scenes;

namespace Corvane.Playtest.Scripts;

/// <summary>What a script runner needs from the host that plays it: the world, scenes and the picture.</summary>
interface IScriptHost
{
    World World { get; }

    /// <summary>The developer scene that is open, or null when none is.</summary>
    PlaytestScene? Scene { get; }

    /// <summary>Opens a developer scene with a seed; the headless host makes a fresh world for it.</summary>
    void OpenScene(string name, ulong seed);

    /// <summary>
    /// Makes later scenes and restarts run on another data folder, as a second install on the same machine that
    /// shares its cloud folder; false when this host cannot switch.
    /// </summary>
    bool TryUseDataFolder(string name);

    /// <summary>Makes the next restart go on in the same boot of the machine; false when this host cannot.</summary>
    bool TryRestartSameBoot() => false;

    /// <summary>Writes a PNG of the next drawn frame; false when this host draws nothing.</summary>
    bool TryScreenshot(string file);

    /// <summary>Frames the window has drawn in this run; null when this host draws nothing.</summary>
    int? DrawnFrames => null;

    /// <summary>The GPU textures the window's renderer held after the last frame it drew; null when it draws nothing.</summary>
    int? LiveTextures => null;
}
