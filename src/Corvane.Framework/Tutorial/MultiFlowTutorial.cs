using Corvane.Engine.Scenes;

namespace Corvane.Framework.Tutorial;

/// <summary>Holds several flow runners and starts one of them by index.</summary>
public class MultiFlowTutorial : Behaviour
{
    static MultiFlowTutorial? instance;

    public static MultiFlowTutorial? Instance => instance ? instance : null;

    public bool EnableTutorial = true;
    public TutorialManager[] ListTutorialFlow = [];

    protected override void Start()
    {
        instance = this;
        if (ListTutorialFlow.Length == 0)
            EnableTutorial = false;
    }

    public int GetNumTutorialFlow() => ListTutorialFlow.Length;

    public TutorialManager GetTutorialFlow(int index) => ListTutorialFlow[index];

    public int GetTutorialFlowID(TutorialManager runner) => Array.IndexOf(ListTutorialFlow, runner);

    public void InitTutorialFactory()
    {
        foreach (var runner in ListTutorialFlow)
            if (runner.SceneObject.GetComponent<DefaultTutorialFactory>() is { } factory)
            {
                runner.SetTutorialFactory(factory);
                factory.Init();
            }
    }

    /// <summary>Starts a flow, resuming after the given step when it is not blank; whether it now has a step.</summary>
    public bool StartTutorial(int index, string lastFinished)
    {
        if (!EnableTutorial)
            return false;
        var runner = ListTutorialFlow[index];
        if (!string.IsNullOrWhiteSpace(lastFinished))
            runner.SetLastTutorialFinish(lastFinished);
        runner.InitTutorial();
        runner.StartTutorial();
        return runner.GetCurrentTutorial() is not null;
    }
}
