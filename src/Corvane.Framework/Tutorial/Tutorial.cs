using Corvane.Framework.Actions;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Framework.Views;

namespace Corvane.Framework.Tutorial;

/// <summary>
/// The base step: reads its message and arrow settings from its node, runs the node's "OnInit" script when it
/// starts and its "OnDispose" script when it goes. Step kinds override what they wait for.
/// </summary>
public class Tutorial : ITutorial
{
    protected string id;
    protected string name;
    protected string tutorialText = "";
    protected readonly TutorialData tutorialData;
    protected bool run;
    protected bool showMessage;
    protected string message;
    protected MessagePosition messagePosition;
    protected bool showArrow;
    protected ArrowPosition arrowPosition;
    protected bool forceFinish;
    protected List<string> listData;
    protected readonly TutorialManager? tutorialManager;

    public Tutorial(TutorialManager? manager, TutorialData data)
    {
        tutorialManager = manager;
        tutorialData = data;
        id = data.ID;
        name = data.Name;
        showMessage = data.GetValue("ShowMessage") == "True";
        message = data.GetValue("Message");
        messagePosition = ParseName(data.GetValue("MessagePos"), MessagePosition.RightTop);
        showArrow = data.GetValue("ShowArrow") == "True";
        arrowPosition = ParseName(data.GetValue("ArrowPos"), ArrowPosition.Right);
        listData = data.GetListValue("Data");
    }

    // Only the exact names of the values 0 to 9 count; anything else (also "Num" or a number) is the default.
    static T ParseName<T>(string text, T fallback)
        where T : struct, Enum
    {
        for (int i = 0; i <= 9; i++)
        {
            var value = (T)(object)i;
            if (value.ToString() == text)
                return value;
        }
        return fallback;
    }

    public TutorialManager? Manager => tutorialManager;

    public string GetID() => id;

    public string GetName() => name;

    public string GetNextTutorialID() => tutorialData.NextTutorial;

    public virtual bool IsBlockUIEvent() => tutorialData.BlockUIEvent;

    public virtual bool CheckStartCondition() => true;

    public virtual void Dispose() => RunAction("OnDispose");

    public virtual void Execute()
    {
        RunAction("OnInit");
        run = true;
    }

    public virtual bool IsDone() => false;

    public virtual void Update() { }

    public virtual bool EnableDelayStart() => true;

    public virtual void ForceFinish() => forceFinish = true;

    public bool IsForceFinish() => forceFinish;

    public bool IsRun() => run;

    public void SetText(string text) => tutorialText = text;

    public TutorialData GetData() => tutorialData;

    public bool IsShowMessage() => showMessage;

    public string GetMessage() => message;

    public MessagePosition GetMessagePosition() => messagePosition;

    public bool IsShowArrow() => showArrow;

    public ArrowPosition GetArrowPosition() => arrowPosition;

    public List<string> GetListData() => listData;

    /// <summary>Starts the node's script of that name as a procedure; none for an empty list.</summary>
    public IProcedure? RunAction(string listName)
    {
        var codes = tutorialData.GetListValue(listName);
        if (codes.Count == 0)
            return null;
        return UISystem.Instance.GetAction().RunAction(listName, codes);
    }
}
