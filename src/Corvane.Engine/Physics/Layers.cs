namespace Corvane.Engine.Physics;

/// <summary>
/// The 32 named physics layers. Layer 0 is "Default"; the game names the others at start-up. A scene object's
/// <c>Layer</c> picks one; masks of layers choose what queries and collisions see.
/// </summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;

    static readonly string[] names = CreateNames();

    static string[] CreateNames()
    {
        var n = new string[Count];
        for (int i = 0; i < Count; i++)
            n[i] = "";
        n[Default] = "Default";
        return n;
    }

    /// <summary>Names a layer; an empty name frees it.</summary>
    public static void SetName(int layer, string name)
    {
        if ((uint)layer >= Count)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0..31.");
        names[layer] = name ?? "";
    }

    /// <summary>The layer's name, or "" for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer) => (uint)layer < Count ? names[layer] : "";

    /// <summary>The layer of that name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name))
            return -1;
        for (int i = 0; i < Count; i++)
            if (names[i] == name)
                return i;
        return -1;
    }
}
