namespace Corvane.Game.Battle;

/// <summary>One wave's environment objects: how many of each kind, in the order the kinds were met.</summary>
public sealed class CountEnvironmentObjectInWave
{
    public readonly List<EnvironmentObjectType> ListEnvironmentObjectType = [];
    public readonly List<int> ListCountEnvironmentObject = [];

    public void Add(EnvironmentObjectType kind)
    {
        int at = ListEnvironmentObjectType.IndexOf(kind);
        if (at >= 0)
            ListCountEnvironmentObject[at]++;
        else
        {
            ListEnvironmentObjectType.Add(kind);
            ListCountEnvironmentObject.Add(1);
        }
    }
}
