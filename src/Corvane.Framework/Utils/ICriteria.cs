namespace Corvane.Framework.Utils;

/// <summary>A criterion that produces the list of what meets it.</summary>
public interface ICriteria<T>
{
    List<T>? MeetCriteria();
}
