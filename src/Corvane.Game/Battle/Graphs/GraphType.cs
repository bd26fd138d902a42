namespace Corvane.Game.Battle.Graphs;

/// <summary>The kinds of value that cross between a battle graph and the battle facade.</summary>
public enum GraphKind
{
    None,
    Bool,
    Int,
    Float,
    String,
    Enum,
    Vector3,
    Color,
    Curve,
    IntList,
    Vector3List,
    UntypedList,
    EnumList,

    /// <summary>An actor or marker the facade handed back; a graph holds it in a variable and passes it on.</summary>
    Reference,
}

/// <summary>A parameter or result type: its kind, and for enumerations, lists of them and references the CLR type.</summary>
public readonly record struct GraphType(GraphKind Kind, Type? Clr = null)
{
    public static readonly GraphType None = new(GraphKind.None);
    public static readonly GraphType Bool = new(GraphKind.Bool);
    public static readonly GraphType Int = new(GraphKind.Int);
    public static readonly GraphType Float = new(GraphKind.Float);
    public static readonly GraphType String = new(GraphKind.String);
    public static readonly GraphType Vector3 = new(GraphKind.Vector3);
    public static readonly GraphType Color = new(GraphKind.Color);
    public static readonly GraphType Curve = new(GraphKind.Curve);
    public static readonly GraphType IntList = new(GraphKind.IntList);
    public static readonly GraphType Vector3List = new(GraphKind.Vector3List);
    public static readonly GraphType UntypedList = new(GraphKind.UntypedList);

    public static GraphType Enum<T>()
        where T : struct, System.Enum => new(GraphKind.Enum, typeof(T));

    public static GraphType EnumList<T>()
        where T : struct, System.Enum => new(GraphKind.EnumList, typeof(T));

    public static GraphType Ref<T>()
        where T : class => new(GraphKind.Reference, typeof(T));

    /// <summary>A value of <paramref name="source"/> may stand where this type is asked for.</summary>
    public bool Accepts(GraphType source) =>
        Kind == source.Kind
            && (Clr is null || source.Clr is null || Clr == source.Clr || Clr.IsAssignableFrom(source.Clr))
        || (Kind == GraphKind.Float && source.Kind == GraphKind.Int);

    public override string ToString() =>
        Kind switch
        {
            GraphKind.Enum => Clr!.Name,
            GraphKind.EnumList => "list of " + Clr!.Name,
            GraphKind.Reference => Clr!.Name,
            _ => Kind.ToString().ToLowerInvariant(),
        };
}
