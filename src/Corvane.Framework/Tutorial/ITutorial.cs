/*
 * Contract between a flow's runner and one step: the runner starts the step with Execute, polls it
 * through Update and IsDone, and reads from it what to show and which step id comes next.
 */
using Corvane.Framework.Tutorial.NodeData;

namespace Corvane.Framework.Tutorial;

/// <summary>One step of a tutorial flow, as its runner drives it.</summary>
public interface ITutorial
{
    string GetID();
    string GetName();
    string GetNextTutorialID();
    bool IsBlockUIEvent();
    void Dispose();
    void Update();
    bool CheckStartCondition();
    bool IsDone();
    bool IsRun();
    void Execute();
    void SetText(string text);
    TutorialData GetData();
    bool IsShowMessage();
    string GetMessage();
    MessagePosition GetMessagePosition();
    bool IsShowArrow();
    ArrowPosition GetArrowPosition();
    List<string> GetListData();
    bool EnableDelayStart();
    /// <summary>
    /// The base step only raises the flag that IsForceFinish reports; its IsDone does not change.
    /// </summary>
    void ForceFinish();
    bool IsForceFinish();
}
