/*
 * Holds one step's settings as plain fields plus two keyed stores, one of single texts and one of
 * text lists. Both stores are lists searched from the front with exact key comparison, so the
 * first entry of a repeated key wins. Step classes read their options from here by key.
 */
using Corvane.Framework.Views.NodeData;

namespace Corvane.Framework.Tutorial.NodeData;

/// <summary>One authored step of a tutorial flow: its kind, what follows it, and its named values and lists.</summary>
public sealed class TutorialData
{
    public string ID = "";
    public string Type = "";
    public string Name = "";
    public bool BlockUIEvent;
    public string NextTutorial = "";
    public float DelayTime; // s
    public List<KeyValueData> KeyData = [];
    public List<KeyListData> KeyList = [];

    public KeyValueData? GetData(string key)
    {
        foreach (var pair in KeyData)
            if (pair.Key == key)
                return pair;
        return null;
    }

    /// <summary>
    /// A missing key and an empty value look the same here; use GetData to tell them apart.
    /// </summary>
    public string GetValue(string key) => GetData(key)?.Value ?? "";

    public KeyListData? GetList(string key)
    {
        foreach (var list in KeyList)
            if (list.Key == key)
                return list;
        return null;
    }

    /// <summary>
    /// For a missing key the list is a new one that is not stored, so additions to it are lost; for
    /// a present key it is the stored list itself.
    /// </summary>
    public List<string> GetListValue(string key) => GetList(key)?.Value ?? [];

    public void SetData(string key, string value)
    {
        var pair = GetData(key);
        if (pair is null)
        {
            pair = new KeyValueData { Key = key };
            KeyData.Add(pair);
        }
        pair.Value = value;
    }

    /// <summary>Keeps a copy of the texts; a missing sequence changes nothing.</summary>
    public void SetList(string key, IEnumerable<string>? texts)
    {
        if (texts is null)
            return;
        // The List type of the argument selects the other overload; passing texts itself would
        // call this method again without end.
        SetList(key, new List<string>(texts));
    }

    /// <summary>Keeps that very list.</summary>
    public void SetList(string key, List<string> texts)
    {
        var list = GetList(key);
        if (list is null)
        {
            list = new KeyListData { Key = key };
            KeyList.Add(list);
        }
        list.Value = texts;
    }

    public void ClearAllData()
    {
        KeyData.Clear();
        KeyList.Clear();
    }
}
