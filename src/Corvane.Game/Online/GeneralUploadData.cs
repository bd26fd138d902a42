using Newtonsoft.Json;

namespace Corvane.Game.Online;

/// <summary>A generic upload: named values written as one indented JSON object.</summary>
public sealed class GeneralUploadData
{
    public Dictionary<string, object> PropertiesDic = [];

    /// <summary>Stores the value under the name, replacing an earlier one; an empty name or no value is ignored.</summary>
    public void AddFieldValue(string fieldName, object? value)
    {
        if (string.IsNullOrEmpty(fieldName) || value is null)
            return;
        PropertiesDic[fieldName] = value;
    }

    public string GetJson() => JsonConvert.SerializeObject(PropertiesDic, Formatting.Indented);
}
