namespace Corvane.Framework.Utils;

/// <summary>All of the first list (duplicates kept), then what the second adds that is not yet there.</summary>
public sealed class OrCriteria<T>(ICriteria<T>? criteria1, ICriteria<T>? criteria2) : ICriteria<T>
{
    public List<T>? MeetCriteria()
    {
        if (criteria1 is null || criteria2 is null)
            return null;
        var first = criteria1.MeetCriteria();
        var second = criteria2.MeetCriteria();
        var result = first is null ? new List<T>() : new List<T>(first);
        if (second is not null)
            foreach (var item in second)
                if (!result.Contains(item))
                    result.Add(item);
        return result;
    }
}
