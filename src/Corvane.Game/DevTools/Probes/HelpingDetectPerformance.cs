using Corvane.Engine;
using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools.Probes;

/// <summary>
/// Hides the leaf objects of a scene one at a time, and shows them back, to find what costs frame time. Priority
/// objects (registered by <see cref="HelpingDetectPerformancePriority"/>) go first.
/// </summary>
public sealed class HelpingDetectPerformance : Behaviour
{
    static HelpingDetectPerformance? instance;

    /// <summary>Priority objects of the process; only grows.</summary>
    public static readonly List<Transform> listPriority = [];

    public static HelpingDetectPerformance? Instance => instance ? instance : null;

    public readonly List<Transform> listAllTFChild = [];

    /// <summary>Index of the last hidden object: -1 with all shown, the list's size with all hidden.</summary>
    [NotCopied]
    public int curIndex = -1;

    [NotCopied]
    public int countPriority;

    protected override void Start()
    {
        Log.Error("Start HelpingDetectPerformance");
        if (Instance is null)
            instance = this;
        else
            Log.Error("Too many HelpingDetectPerformance");
        foreach (var t in listPriority)
            if (t)
                listAllTFChild.Add(t);
        countPriority = listPriority.Count;
        AddLeaves(Transform);
        listAllTFChild.Remove(Transform);
    }

    void AddLeaves(Transform t)
    {
        if (!t.SceneObject.ActiveSelf)
            return;
        if (t.ChildCount == 0)
            listAllTFChild.Add(t);
        foreach (var child in t.Children)
            AddLeaves(child);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    public void HideNext()
    {
        curIndex++;
        if (curIndex >= 0 && curIndex < listAllTFChild.Count)
        {
            var t = listAllTFChild[curIndex];
            t.SceneObject.SetActive(false);
            if (listPriority.Contains(t))
                Log.Error("Hide priority trans " + t.SceneObject.Name);
            return;
        }
        if (listPriority.Count > countPriority)
        {
            for (int i = countPriority; i < listPriority.Count; i++)
            {
                var t = listPriority[i];
                if (t && !listAllTFChild.Contains(t))
                {
                    listAllTFChild.Add(t);
                    t.SceneObject.SetActive(false);
                }
            }
            countPriority = listPriority.Count;
        }
        curIndex = listAllTFChild.Count;
    }

    /// <summary>Shows the last hidden object again, then steps back; with nothing hidden, reports "Show all".</summary>
    public void ShowBack()
    {
        int i = Math.Min(curIndex, listAllTFChild.Count - 1);
        if (i >= 0)
        {
            var t = listAllTFChild[i];
            t.SceneObject.SetActive(true);
            if (listPriority.Contains(t))
                Log.Error("Show priority trans " + t.SceneObject.Name);
            curIndex = i - 1;
            return;
        }
        curIndex = -1;
        Log.Error("Show all");
        if (listPriority.Count > countPriority)
        {
            for (int k = countPriority; k < listPriority.Count; k++)
                if (listPriority[k] is { } t && t && !listAllTFChild.Contains(t))
                    listAllTFChild.Add(t);
            countPriority = listPriority.Count;
        }
    }
}

/// <summary>Marks its object as a priority object of the probe.</summary>
public sealed class HelpingDetectPerformancePriority : Behaviour
{
    protected override void Start() => HelpingDetectPerformance.listPriority.Add(Transform);
}
