namespace Corvane.Framework.Utils;

/// <summary>Elements of the first list that the second also holds, in the first list's order, duplicates kept.</summary>
public sealed class AndCriteria<T> : ICriteria<T>
{
    ICriteria<T>? criteria1;
    ICriteria<T>? criteria2;
    readonly List<T> result = [];

    public AndCriteria<T> SetAllCriterias(ICriteria<T>? first, ICriteria<T>? second)
    {
        criteria1 = first;
        criteria2 = second;
        return this;
    }

    /// <summary>The reused result list: the next evaluation overwrites what an earlier caller holds.</summary>
    public List<T>? MeetCriteria()
    {
        if (criteria1 is null || criteria2 is null)
            return null;
        var first = criteria1.MeetCriteria();
        var second = criteria2.MeetCriteria();
        result.Clear();
        if (first is null || second is null)
            return result;
        foreach (var item in first)
            if (second.Contains(item))
                result.Add(item);
        return result;
    }
}
