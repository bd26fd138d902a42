using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.SceneUtils;

/// <summary>Settings of an authoring pass that lays scene objects out on a grid; it does nothing while the game runs.</summary>
public sealed class AutoSortSpanSceneObject : Behaviour
{
    public SceneObject[] Templates = [];
    public AudioClip[] Sounds = [];
    public string[] GunConfigs = [];
    public float Spacing = 1;
    public float ColliderScaleX = 1,
        ColliderScaleY = 1,
        ColliderScaleZ = 1;
    public float F1 = 0.6f,
        F2 = 0.6f,
        F3 = 0.6f;
}
