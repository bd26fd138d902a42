namespace Corvane.Game.Shell.Widgets.DynamicScrollRect;

/// <summary>The data items of a recycled list.</summary>
public class Model<T>
{
    public readonly List<T> listData = [];

    public int DataCount => listData.Count;

    /// <summary>Replaces the items by a copy of the given list's.</summary>
    public virtual void InitData(IEnumerable<T> list)
    {
        listData.Clear();
        listData.AddRange(list);
    }

    /// <summary>The item at <paramref name="index"/>; the default value past the end.</summary>
    public T? GetDataAtIndex(int index) => index >= 0 && index < DataCount ? listData[index] : default;

    public bool HasIndex(int index) => index >= 0 && index < DataCount;
}
