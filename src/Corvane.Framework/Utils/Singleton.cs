namespace Corvane.Framework.Utils;

/// <summary>A plain object singleton, made by T's parameterless constructor when the type is first used.</summary>
public class Singleton<T>
    where T : new()
{
    static readonly T singleton = new();

    public static T Instance => singleton;
}
