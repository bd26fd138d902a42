namespace Corvane.Framework.Systems.Ads;

/// <summary>A small record kept under one preference key.</summary>
public interface IDataStorage
{
    string StorageKey { get; }
    void LoadData();
    void SaveData();
    void ClearData();
}
