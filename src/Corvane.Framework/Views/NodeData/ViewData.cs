namespace Corvane.Framework.Views.NodeData;

/// <summary>One view of the flow: its name, template path, whether back is allowed, and its keyed values and lists.</summary>
public sealed class ViewData
{
    public string Name = "";
    public string Path = "";
    public bool CanBack = true;
    public List<KeyValueData> KeyData = [];
    public List<KeyListData> KeyList = [];

    public KeyValueData? GetData(string key)
    {
        foreach (var record in KeyData)
            if (record.Key == key)
                return record;
        return null;
    }

    public KeyListData? GetList(string key)
    {
        foreach (var record in KeyList)
            if (record.Key == key)
                return record;
        return null;
    }

    public string GetValue(string key) => GetData(key)?.Value ?? "";

    /// <summary>The stored list itself; a new empty list, not kept, when there is none.</summary>
    public List<string> GetListValue(string key) => GetList(key)?.Value ?? [];

    public void SetData(string key, string value)
    {
        var record = GetData(key);
        if (record is null)
            KeyData.Add(new KeyValueData { Key = key, Value = value });
        else
            record.Value = value;
    }

    public void SetList(string key, List<string> list)
    {
        var record = GetList(key);
        if (record is null)
            KeyList.Add(new KeyListData { Key = key, Value = list });
        else
            record.Value = list;
    }

    public void ClearAllData()
    {
        KeyData.Clear();
        KeyList.Clear();
    }
}
