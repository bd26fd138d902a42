namespace Corvane.Game.Battle;

/// <summary>One owner's battle buffs: per kind, each source's value, their total and the number of sources.</summary>
public class BuffInGameplayData
{
    readonly Dictionary<BUFF_IN_GAMEPLAY_TYPE, Dictionary<object, double>> sources = [];
    readonly Dictionary<BUFF_IN_GAMEPLAY_TYPE, double> totals = [];

    public void RegisterBuff(BUFF_IN_GAMEPLAY_TYPE buffType, object objBuff, double buffValue)
    {
        if (!sources.TryGetValue(buffType, out var kind))
            sources[buffType] = kind = new Dictionary<object, double>(ReferenceEqualityComparer.Instance);
        kind[objBuff] = buffValue;
        Recount(buffType, kind);
    }

    public void CancelBuff(BUFF_IN_GAMEPLAY_TYPE buffType, object objBuff)
    {
        if (sources.TryGetValue(buffType, out var kind) && kind.Remove(objBuff))
            Recount(buffType, kind);
    }

    /// <summary>The sum of the sources' values of a kind; 0 without sources.</summary>
    public double GetTotal(BUFF_IN_GAMEPLAY_TYPE buffType) => totals.GetValueOrDefault(buffType);

    public int GetCount(BUFF_IN_GAMEPLAY_TYPE buffType) => sources.TryGetValue(buffType, out var kind) ? kind.Count : 0;

    void Recount(BUFF_IN_GAMEPLAY_TYPE buffType, Dictionary<object, double> kind)
    {
        double sum = 0;
        foreach (double value in kind.Values)
            sum += value;
        totals[buffType] = sum;
    }
}
