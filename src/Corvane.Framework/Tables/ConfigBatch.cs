using Corvane.Engine.Assets;
using Corvane.Framework.Context;

namespace Corvane.Framework.Tables;

/// <summary>
/// A stack of tables, found at <see cref="PathPrefix"/> plus its name and loaded once at start-up: in singleton mode
/// each table becomes its class's instance and is published in the user context under its class's full name; in
/// merge mode each table's rows go into the instance an earlier stack registered.
/// </summary>
public sealed class ConfigBatch : DataAsset
{
    public const string PathPrefix = "ConfigStacks/";

    public BatchMode mode;

    /// <summary>The tables in the order they are handled; an empty slot is skipped.</summary>
    public BaseConfig?[] configs = [];

    public ConfigBatch() { }

    public ConfigBatch(BatchMode mode, params BaseConfig?[] configs)
    {
        this.mode = mode;
        this.configs = configs;
    }

    public enum BatchMode
    {
        /// <summary>Loads nothing.</summary>
        Normal = 0,

        /// <summary>Registers and publishes.</summary>
        Singleton = 1,

        /// <summary>Merges into the registered tables.</summary>
        Merge = 2,
    }

    public void Load()
    {
        switch (mode)
        {
            case BatchMode.Singleton:
                foreach (var table in configs)
                {
                    if (table is null)
                        continue;
                    table.Singleton();
                    var type = table.GetType();
                    var property = UserContext.Instance.GetOrCreate(type.FullName ?? type.Name, type, null);
                    if (property is not null)
                        property.Value = table; // a different table object raises, so handles see the new one
                }
                break;
            case BatchMode.Merge:
                foreach (var table in configs)
                    table?.Merge();
                break;
        }
    }
}
