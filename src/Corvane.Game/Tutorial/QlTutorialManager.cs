using Corvane.Engine.Scenes;

namespace Corvane.Game.Tutorial;

/// <summary>The tutorial manager.</summary>
public sealed class QlTutorialManager : Behaviour
{
    public static QlTutorialManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    public bool IsTutorialComplete
    {
        get
        {
            Pending.Work();
            return true;
        }
    }

    public bool IsTutorialNotComplete => !IsTutorialComplete;
}
