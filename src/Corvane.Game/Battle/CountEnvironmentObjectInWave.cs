namespace Corvane.Game.Battle;

/// <summary>One wave's environment objects: how many of each kind, in the order the kinds were met.</summary>
public sealed class CountEnvironmentObjectInWave
{
    public readonly List<EnvironmentObjectType> ListEnvironmentObjectKey = [];
    public readonly List<int> ListEnvironmentObjectVal = [];

    public void Add(EnvironmentObjectType kind)
    {
        int at = ListEnvironmentObjectKey.IndexOf(kind);
        if (at >= 0)
            ListEnvironmentObjectVal[at]++;
        else
        {
            ListEnvironmentObjectKey.Add(kind);
            ListEnvironmentObjectVal.Add(1);
        }
    }
}
