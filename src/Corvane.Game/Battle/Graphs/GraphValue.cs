using System.Numerics;

namespace Corvane.Game.Battle.Graphs;

/// <summary>
/// One value of a battle graph: numbers, flags and enumerations inline (an enumeration as its integer), texts,
/// lists, curves and references as an object. A struct, so that calls and tests made every frame allocate nothing.
/// </summary>
public readonly struct GraphValue
{
    public readonly GraphKind Kind;
    readonly int integer;
    readonly float number;
    readonly Vector4 vector;
    readonly object? reference;

    GraphValue(GraphKind kind, int integer = 0, float number = 0, Vector4 vector = default, object? reference = null)
    {
        Kind = kind;
        this.integer = integer;
        this.number = number;
        this.vector = vector;
        this.reference = reference;
    }

    public static readonly GraphValue None = default;

    public static GraphValue Of(bool value) => new(GraphKind.Bool, value ? 1 : 0);

    public static GraphValue Of(int value) => new(GraphKind.Int, value, value);

    public static GraphValue Of(float value) => new(GraphKind.Float, (int)value, value);

    public static GraphValue Of(string value) => new(GraphKind.String, reference: value);

    public static GraphValue OfEnum(int value) => new(GraphKind.Enum, value, value);

    public static GraphValue Of(Vector3 value) => new(GraphKind.Vector3, vector: new Vector4(value, 0));

    public static GraphValue OfColor(Vector4 value) => new(GraphKind.Color, vector: value);

    public static GraphValue OfObject(GraphKind kind, object? value) => new(kind, reference: value);

    public bool Bool => integer != 0;

    public int Int => integer;

    public float Float => Kind == GraphKind.Int ? integer : number;

    public string String => reference as string ?? "";

    public Vector3 Vector3 => new(vector.X, vector.Y, vector.Z);

    public Vector4 Color => vector;

    public object? Object => reference;

    /// <summary>The referenced object as <typeparamref name="T"/>, or null.</summary>
    public T? As<T>()
        where T : class => reference as T;

    /// <summary>The stored value as the census and logs see it: a boxed number, flag, enumeration or the object.</summary>
    public object? Boxed(Type? clr) =>
        Kind switch
        {
            GraphKind.None => null,
            GraphKind.Bool => Bool,
            GraphKind.Int => integer,
            GraphKind.Float => number,
            GraphKind.Enum => clr is null ? integer : System.Enum.ToObject(clr, integer),
            GraphKind.Vector3 => Vector3,
            GraphKind.Color => vector,
            _ => reference,
        };
}
