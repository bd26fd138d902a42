using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Loading.Bundles;

/// <summary>A scene's event music: the scene's name and its clip. Its first-frame step and loader do nothing.</summary>
public sealed class BGMEventSceneRef : Behaviour
{
    public string SceneName = "";
    public AudioClip? AudioClip;

    public void InitDataMusic() { }
}

/// <summary>A scene's event decorations, as the decoration bundle carries them. Its first-frame step does nothing.</summary>
public sealed class DecoEventSceneRef : Behaviour
{
    public DecoEventSceneData[] ArrDecoEventSceneData = [];
}
