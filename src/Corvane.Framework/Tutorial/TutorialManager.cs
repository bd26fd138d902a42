using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Framework.Views;

namespace Corvane.Framework.Tutorial;

/// <summary>
/// Runs one tutorial flow: makes the current step through its factory, delays, executes and updates it, blocks
/// the interface while the step asks for it, records finished step ids and moves on to the step each one names.
/// It saves nothing; a flow resumes from a finished id that its owner hands back.
/// </summary>
public class TutorialManager : Behaviour
{
    public TutorialFlowData? tutorialFlow;

    [NotCopied]
    protected ITutorial? tutorial;

    [NotCopied]
    protected ITutorialFactory tutorialFactory = new LogicTutorialFactory();

    [NotCopied]
    protected bool isRun;

    [NotCopied]
    protected bool isFinished;

    [NotCopied]
    protected float delayTime; // unscaled s before the current step starts

    [NotCopied]
    protected readonly List<string> finishTutorial = [];

    // Set while one step gives way to the next: an exit script that closes a screen may ask for an update then,
    // which must not find the runner between two steps and stop it.
    [NotCopied]
    bool movingOn;

    public bool IsRun => isRun;

    public void InitTutorial()
    {
        if (tutorialFlow is null)
        {
            isRun = false;
            isFinished = true;
            return;
        }
        string wanted;
        if (finishTutorial.Count > 0)
        {
            var last = tutorialFlow.GetTutorialData(finishTutorial[^1]);
            if (last is null || last.NextTutorial.Length == 0)
                return;
            wanted = last.NextTutorial;
        }
        else
            wanted = tutorialFlow.startTutorial;
        if (tutorialFlow.GetTutorialData(wanted) is { } node)
            CreateTutorial(node);
    }

    public void StartTutorial()
    {
        if (!isFinished)
            isRun = true;
    }

    /// <summary>
    /// Ends the flow where it stands. Its current step goes with whatever it put on screen, and a running flow
    /// hands input and the back key back, as a flow that runs out does.
    /// </summary>
    public void SkipTutorial()
    {
        bool wasRunning = isRun;
        isRun = false;
        isFinished = true;
        if (tutorial is { } skipped)
        {
            tutorial = null;
            skipped.Dispose();
        }
        if (wasRunning)
            Stop();
    }

    /// <summary>
    /// Stops the flow without ending it: its current step goes with whatever it put on screen, input and the back
    /// key are handed back, and <see cref="InitTutorial"/> with <see cref="StartTutorial"/> runs it again.
    /// </summary>
    public void HoldTutorial()
    {
        bool wasRunning = isRun;
        isRun = false;
        if (tutorial is { } held)
        {
            tutorial = null;
            held.Dispose();
        }
        if (wasRunning)
            Stop();
    }

    public ITutorial? CreateTutorial(TutorialData node)
    {
        // A flow started again over one of its own steps: that step goes first, and takes down whatever it put
        // on screen, so no lesson's overlay is left over a screen that it does not teach.
        if (tutorial is { } replaced)
        {
            tutorial = null;
            replaced.Dispose();
        }
        tutorial = tutorialFactory.CreateTutorial(this, node);
        if (tutorial is not null && tutorial.EnableDelayStart())
        {
            delayTime = node.DelayTime;
            Log.Info(
                string.Format(CultureInfo.InvariantCulture, "Delay tutorial {0} in {1}s", tutorial.GetID(), delayTime)
            );
        }
        return tutorial;
    }

    public void NextTutorialStep()
    {
        if (tutorial is null)
            return;
        string next = tutorial.GetNextTutorialID();
        movingOn = true;
        try
        {
            tutorial.Dispose();
            tutorial = null;
            // The exit script runs before the next step exists.
            UISystem.Instance.GetAction().UpdateAction();
        }
        finally
        {
            movingOn = false;
        }
        if (next.Length == 0 || tutorialFlow?.GetTutorialData(next) is not { } node)
            return;
        var created = CreateTutorial(node);
        if (created is not null && created.IsBlockUIEvent())
            BlockUIEvent();
    }

    /// <summary>The runner resumes at the step after this one.</summary>
    public void SetLastTutorialFinish(string id)
    {
        finishTutorial.Clear();
        finishTutorial.Add(id);
    }

    public void ClearTutorialFinish() => finishTutorial.Clear();

    public string GetLastTutorialFinish() => finishTutorial.Count > 0 ? finishTutorial[^1] : "";

    public int GetNumFinishTutorial() => finishTutorial.Count;

    public List<string> GetListTutorialFinished() => finishTutorial;

    public ITutorial? GetCurrentTutorial() => tutorial;

    public void SetTutorialFactory(ITutorialFactory factory) => tutorialFactory = factory;

    public ITutorialFactory GetTutorialFactory() => tutorialFactory;

    public bool IsFinished() => isFinished;

    public void SetIsFinished(bool value) => isFinished = value;

    public static void BlockUIEvent()
    {
        var manager = UISystem.Instance.GetViewManager();
        if (manager is not null && !manager.IsBlockEventForTutorial())
            manager.BlockEventForTutorial(true);
    }

    public static void UnBlockUIEvent()
    {
        var manager = UISystem.Instance.GetViewManager();
        if (manager is not null && manager.IsBlockEventForTutorial())
            manager.BlockEventForTutorial(false);
    }

    static void EnableBackKey(bool on) => UISystem.Instance.GetViewManager()?.EnableOSBackKey(on);

    protected override void Update() => UpdateTutorial();

    /// <summary>One frame of the flow.</summary>
    public void UpdateTutorial()
    {
        if (!isRun || movingOn)
            return;
        if (tutorial is null)
        {
            Stop();
            return;
        }
        if (!tutorial.IsForceFinish())
        {
            if (!tutorial.CheckStartCondition())
            {
                Stop();
                return;
            }
            if (tutorial.IsBlockUIEvent())
                BlockUIEvent();
            else
                UnBlockUIEvent();
            if (delayTime > 0)
                delayTime -= Time.UnscaledDeltaTime;
            else
            {
                if (!tutorial.IsRun())
                    tutorial.Execute();
                tutorial.Update();
            }
        }
        if (tutorial.IsDone() || tutorial.IsForceFinish())
        {
            finishTutorial.Add(tutorial.GetID());
            tutorialFactory.OnFinishTutorial(this, tutorial);
            NextTutorialStep();
            if (tutorial is null)
                isFinished = true;
        }
        EnableBackKey(false);
    }

    void Stop()
    {
        isRun = false;
        UnBlockUIEvent();
        EnableBackKey(true);
    }
}
