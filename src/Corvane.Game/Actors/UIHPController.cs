using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors;

/// <summary>The battle interface layer of screen HP bars (bosses, weak points, hand points).</summary>
public class UIHPController : Behaviour
{
    static UIHPController? instance;

    public static UIHPController? Instance => instance ? instance : null;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
