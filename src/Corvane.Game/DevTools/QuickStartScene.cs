using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools;

/// <summary>Opens a battle directly, without the start-up scene, the base and the campaign map.</summary>
public sealed class QuickStartScene : Behaviour
{
    static QuickStartScene? instance;

    public static QuickStartScene? Instance => instance ? instance : null;

    /// <summary>Battles here may use a downloaded state graph.</summary>
    public bool UseStateGraph;

    protected override void Awake() => instance = this;
}
