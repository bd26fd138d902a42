/*
 * Keeps a flow's steps in the order they were added and finds them by id with a linear search.
 * Steps refer to each other by id, not by reference, so a lookup can fail and give null.
 */
namespace Corvane.Framework.Tutorial.NodeData;

/// <summary>A tutorial flow: its steps and the id of the first one.</summary>
public sealed class TutorialFlowData
{
    public string Name = "";
    public string startTutorial = "";
    public List<TutorialData> tutorial = [];

    public TutorialData? GetTutorialData(string id)
    {
        foreach (var node in tutorial)
            if (node.ID == id)
                return node;
        return null;
    }

    public TutorialData? GetStartTutorial() => GetTutorialData(startTutorial);

    public int GetNumTutorialSteps() => tutorial.Count;

    /// <summary>
    /// Does not check the id: a second step with the same id is stored and counted, but
    /// GetTutorialData keeps returning the first.
    /// </summary>
    public TutorialData AddTutorial(string id, string type, string name)
    {
        var node = new TutorialData
        {
            ID = id,
            Type = type,
            Name = name,
        };
        tutorial.Add(node);
        return node;
    }

    public void SetStartTutorial(string id) => startTutorial = id;

    public void Clear()
    {
        tutorial.Clear();
        startTutorial = "";
    }
}
