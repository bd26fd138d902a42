using Corvane.Engine.Scenes;

namespace Corvane.Game.Loading.Sprites;

/// <summary>Keeps a list of objects referenced, so that they stay loaded.</summary>
public sealed class ResourceLoadAssist : Behaviour
{
    public static ResourceLoadAssist? Instance { get; private set; }

    public List<object?> listGO = [];

    protected override void Awake() => Instance = this;
}
