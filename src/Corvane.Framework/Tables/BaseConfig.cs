using Corvane.Engine.Assets;

namespace Corvane.Framework.Tables;

/// <summary>
/// A configuration table: one sheet's rows, registered as the single instance of its class, merged or overridden at
/// start-up and by tests, then read everywhere. Every table derives from <see cref="BaseConfig{TTable, TRow}"/>;
/// this base only gives the slots that stacks call without knowing the table's class.
/// </summary>
public abstract class BaseConfig : DataAsset
{
    static readonly List<Action> registeredClasses = [];

    /// <summary>Notes a class whose instance was set, so that a restart can forget it.</summary>
    private protected static void TrackRegistration(Action forget) => registeredClasses.Add(forget);

    /// <summary>Forgets every registered table, as a new process would.</summary>
    internal static void ForgetRegistered()
    {
        foreach (var forget in registeredClasses)
            forget();
        registeredClasses.Clear();
    }

    /// <summary>The name of the source sheet; nothing reads it at run time.</summary>
    public string DataSource = "";

    /// <summary>The row type.</summary>
    public virtual Type? DataType => null;

    /// <summary>Replaces the rows by these, in order, without rebuilding indexes or groupings.</summary>
    public virtual void SetData(IList<object> data) { }

    /// <summary>Registers this table as its class's instance.</summary>
    public virtual void Singleton() { }

    /// <summary>Merges this table's rows into the registered instance.</summary>
    public virtual void Merge() { }

    public virtual void OverrideData() { }

    public virtual void AddInData() { }

    public virtual void CloneInstanceData() { }

    /// <summary>The enable step, run once the rows are read: builds the indexes, then the groupings.</summary>
    public virtual void OnEnable() { }

    public virtual void OnDisable() { }

    public virtual void Sort() { }
}
