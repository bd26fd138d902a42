namespace Corvane.Game.Battle;

/// <summary>
/// A process-wide registry of one buff record per owner. Records are made on first use and kept for the rest of
/// the run; nothing clears them between battles.
/// </summary>
public static class BuffInGameplay<T1, T2>
    where T1 : class
    where T2 : BuffInGameplayData, new()
{
    static readonly Dictionary<T1, T2> dicOwner_BuffData = new(ReferenceEqualityComparer.Instance);

    /// <summary>The owner's record, made when missing; none for a none owner.</summary>
    public static T2? GetBuff(T1? owner)
    {
        if (owner is null)
            return null;
        if (!dicOwner_BuffData.TryGetValue(owner, out var record) || record is null)
            dicOwner_BuffData[owner] = record = new T2();
        return record;
    }

    public static void RegisterBuff(T1? owner, BUFF_IN_GAMEPLAY_TYPE buffType, object objBuff, double buffValue) =>
        GetBuff(owner)?.RegisterBuff(buffType, objBuff, buffValue);

    public static void CancelBuff(T1? owner, BUFF_IN_GAMEPLAY_TYPE buffType, object objBuff)
    {
        if (owner is not null && dicOwner_BuffData.TryGetValue(owner, out var record))
            record.CancelBuff(buffType, objBuff);
    }
}
