namespace Corvane.Game.Battle;

/// <summary>
/// One owner's battle buffs: per kind, the value each source puts on it (sources known by reference), and the
/// totals and source counts rebuilt from those after every change.
/// </summary>
public class BuffInGameplayData
{
    public readonly Dictionary<BUFF_IN_GAMEPLAY_TYPE, Dictionary<object, double>> dicBuffType_DicObj_BuffValue = [];
    public readonly Dictionary<BUFF_IN_GAMEPLAY_TYPE, double> dicBuffType_TotalBuffValue = [];
    public readonly Dictionary<BUFF_IN_GAMEPLAY_TYPE, int> dicBuffType_CountBuffObjs = [];

    /// <summary>Sets the source's value on a kind, replacing its earlier value there.</summary>
    public void RegisterBuff(BUFF_IN_GAMEPLAY_TYPE buffType, object objBuff, double buffValue)
    {
        if (!dicBuffType_DicObj_BuffValue.TryGetValue(buffType, out var kind) || kind is null)
            dicBuffType_DicObj_BuffValue[buffType] = kind = new Dictionary<object, double>(
                ReferenceEqualityComparer.Instance
            );
        kind[objBuff] = buffValue;
        RecalculateAllBuffs();
    }

    /// <summary>Takes a source's value off a kind; a source never registered there changes nothing.</summary>
    public void CancelBuff(BUFF_IN_GAMEPLAY_TYPE buffType, object? objBuff)
    {
        if (
            objBuff is null
            || !dicBuffType_DicObj_BuffValue.TryGetValue(buffType, out var kind)
            || kind is null
            || !kind.Remove(objBuff)
        )
            return;
        RecalculateAllBuffs();
    }

    /// <summary>The sum of the sources' values of a kind; 0 without sources.</summary>
    public double GetBuffValue(BUFF_IN_GAMEPLAY_TYPE buffType) =>
        dicBuffType_TotalBuffValue.GetValueOrDefault(buffType);

    public int GetBuffObjsCount(BUFF_IN_GAMEPLAY_TYPE buffType) =>
        dicBuffType_CountBuffObjs.GetValueOrDefault(buffType);

    /// <summary>Rebuilds the totals, then the counts, from the sources; a kind left without sources keeps 0 and 0.</summary>
    public void RecalculateAllBuffs()
    {
        dicBuffType_TotalBuffValue.Clear();
        foreach (var (kind, values) in dicBuffType_DicObj_BuffValue)
        {
            double sum = 0;
            foreach (double value in values.Values)
                sum += value;
            dicBuffType_TotalBuffValue[kind] = sum;
        }
        dicBuffType_CountBuffObjs.Clear();
        foreach (var (kind, values) in dicBuffType_DicObj_BuffValue)
            dicBuffType_CountBuffObjs[kind] = values.Count;
    }
}
