using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Corvane.Playtest.Commands;

/// <summary>One method of the game's own code: the assembly and metadata token that the runtime names it by.</summary>
readonly record struct MethodKey(string Assembly, int Token);

/// <summary>A counted method: its key, its type's full name (nested types after '+') and its name with parameters.</summary>
sealed record CountedMethod(MethodKey Key, string Type, string Namespace, string Name, string Display);

/// <summary>
/// The methods that reach counts, read from the assemblies' metadata: every method with a body in the game's own
/// assemblies. Not counted: methods with no body (abstract, extern, a delegate's runtime methods); members the
/// compiler makes (lambdas, local functions, state machines, closures, auto-property accessors, records' equality,
/// printing and copy members), since each runs only after the method that declares it has run, or has no code of its
/// own; and the code generated at build (the command channel's message classes, compiled from its schema), whose
/// source lies in the build's own folder.
/// </summary>
static class ReachMethods
{
    /// <summary>The game's own assemblies: the engine, the window host, the tools and the tests are not counted.</summary>
    public static readonly string[] Assemblies =
    [
        "Corvane.Game",
        "Corvane.Framework",
        "Corvane.Content",
        "Corvane.Services",
    ];

    public static List<CountedMethod> Read(string folder)
    {
        var all = new List<CountedMethod>();
        foreach (string name in Assemblies)
        {
            string path = Path.Combine(folder, name + ".dll");
            using var stream = File.OpenRead(path);
            using var pe = new PEReader(stream);
            var md = pe.GetMetadataReader();
            Read(name, md, BuiltTypes(md, Path.ChangeExtension(path, ".pdb")), all);
        }
        return all;
    }

    /// <summary>
    /// One line per game assembly with its module version id: a method's token means the same method only in the build
    /// that the trace was made with.
    /// </summary>
    public static string Stamp(string folder)
    {
        var lines = new List<string>();
        foreach (string name in Assemblies)
        {
            using var stream = File.OpenRead(Path.Combine(folder, name + ".dll"));
            using var pe = new PEReader(stream);
            var md = pe.GetMetadataReader();
            lines.Add($"{name} {md.GetGuid(md.GetModuleDefinition().Mvid)}");
        }
        return string.Join('\n', lines) + "\n";
    }

    static void Read(string assembly, MetadataReader md, HashSet<TypeDefinitionHandle> built, List<CountedMethod> into)
    {
        var names = new SignatureNames(md);
        foreach (var typeHandle in md.TypeDefinitions)
        {
            var type = md.GetTypeDefinition(typeHandle);
            if (built.Contains(typeHandle) || IsGeneratedType(md, type))
                continue;
            string typeName = TypeName(md, type);
            string ns = OuterNamespace(md, type);
            foreach (var methodHandle in type.GetMethods())
            {
                var method = md.GetMethodDefinition(methodHandle);
                if (method.RelativeVirtualAddress == 0)
                    continue;
                string name = md.GetString(method.Name);
                if (name.StartsWith('<') || IsGenerated(md, method.GetCustomAttributes()))
                    continue;
                var signature = method.DecodeSignature(names, null);
                string display = $"{name}({string.Join(", ", signature.ParameterTypes)})";
                into.Add(
                    new CountedMethod(
                        new MethodKey(assembly, MetadataTokens.GetToken(methodHandle)),
                        typeName,
                        ns,
                        name,
                        display
                    )
                );
            }
        }
    }

    /// <summary>The types with a method whose source the build wrote into its obj folder, from the program database.</summary>
    static HashSet<TypeDefinitionHandle> BuiltTypes(MetadataReader md, string pdb)
    {
        var built = new HashSet<TypeDefinitionHandle>();
        if (!File.Exists(pdb))
            return built;
        using var stream = File.OpenRead(pdb);
        using var provider = MetadataReaderProvider.FromPortablePdbStream(stream);
        var debug = provider.GetMetadataReader();
        foreach (var typeHandle in md.TypeDefinitions)
        foreach (var methodHandle in md.GetTypeDefinition(typeHandle).GetMethods())
        {
            var document = debug.GetMethodDebugInformation(methodHandle).Document;
            if (document.IsNil)
                continue;
            string file = debug.GetString(debug.GetDocument(document).Name).Replace('\\', '/');
            if (file.Contains("/obj/", StringComparison.Ordinal))
            {
                built.Add(typeHandle);
                break;
            }
        }
        return built;
    }

    /// <summary>A type the compiler or a code generator made, or one nested in such a type.</summary>
    static bool IsGeneratedType(MetadataReader md, TypeDefinition type)
    {
        for (var t = type; ; )
        {
            string name = md.GetString(t.Name);
            if (name.StartsWith('<') || IsGenerated(md, t.GetCustomAttributes()))
                return true;
            var outer = t.GetDeclaringType();
            if (outer.IsNil)
                return false;
            t = md.GetTypeDefinition(outer);
        }
    }

    /// <summary>Marked [CompilerGenerated], or [GeneratedCode] (the schema compiler's message classes).</summary>
    static bool IsGenerated(MetadataReader md, CustomAttributeHandleCollection attributes)
    {
        foreach (var handle in attributes)
        {
            string name = AttributeTypeName(md, md.GetCustomAttribute(handle));
            if (name is "CompilerGeneratedAttribute" or "GeneratedCodeAttribute")
                return true;
        }
        return false;
    }

    static string AttributeTypeName(MetadataReader md, CustomAttribute attribute)
    {
        switch (attribute.Constructor.Kind)
        {
            case HandleKind.MemberReference:
                var parent = md.GetMemberReference((MemberReferenceHandle)attribute.Constructor).Parent;
                return parent.Kind == HandleKind.TypeReference
                    ? md.GetString(md.GetTypeReference((TypeReferenceHandle)parent).Name)
                    : "";
            case HandleKind.MethodDefinition:
                var type = md.GetMethodDefinition((MethodDefinitionHandle)attribute.Constructor).GetDeclaringType();
                return md.GetString(md.GetTypeDefinition(type).Name);
            default:
                return "";
        }
    }

    /// <summary>"Namespace.Outer+Inner", with a generic type's arity as metadata writes it (`Pool`1`).</summary>
    public static string TypeName(MetadataReader md, TypeDefinition type)
    {
        string name = md.GetString(type.Name);
        var outer = type.GetDeclaringType();
        if (!outer.IsNil)
            return TypeName(md, md.GetTypeDefinition(outer)) + "+" + name;
        string ns = md.GetString(type.Namespace);
        return ns.Length == 0 ? name : ns + "." + name;
    }

    static string OuterNamespace(MetadataReader md, TypeDefinition type)
    {
        while (!type.GetDeclaringType().IsNil)
            type = md.GetTypeDefinition(type.GetDeclaringType());
        return md.GetString(type.Namespace);
    }

    /// <summary>Parameter types by their short names, enough to tell overloads apart in a listing.</summary>
    sealed class SignatureNames(MetadataReader md) : ISignatureTypeProvider<string, object?>
    {
        public string GetPrimitiveType(PrimitiveTypeCode typeCode) =>
            typeCode switch
            {
                PrimitiveTypeCode.Boolean => "bool",
                PrimitiveTypeCode.Byte => "byte",
                PrimitiveTypeCode.SByte => "sbyte",
                PrimitiveTypeCode.Char => "char",
                PrimitiveTypeCode.Int16 => "short",
                PrimitiveTypeCode.UInt16 => "ushort",
                PrimitiveTypeCode.Int32 => "int",
                PrimitiveTypeCode.UInt32 => "uint",
                PrimitiveTypeCode.Int64 => "long",
                PrimitiveTypeCode.UInt64 => "ulong",
                PrimitiveTypeCode.Single => "float",
                PrimitiveTypeCode.Double => "double",
                PrimitiveTypeCode.String => "string",
                PrimitiveTypeCode.Object => "object",
                PrimitiveTypeCode.Void => "void",
                PrimitiveTypeCode.IntPtr => "nint",
                PrimitiveTypeCode.UIntPtr => "nuint",
                _ => typeCode.ToString(),
            };

        public string GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) =>
            Short(md.GetString(md.GetTypeDefinition(handle).Name));

        public string GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) =>
            Short(md.GetString(md.GetTypeReference(handle).Name));

        public string GetTypeFromSpecification(
            MetadataReader reader,
            object? genericContext,
            TypeSpecificationHandle handle,
            byte rawTypeKind
        ) => md.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        public string GetSZArrayType(string elementType) => elementType + "[]";

        public string GetArrayType(string elementType, ArrayShape shape) =>
            elementType + "[" + new string(',', shape.Rank - 1) + "]";

        public string GetByReferenceType(string elementType) => "ref " + elementType;

        public string GetPointerType(string elementType) => elementType + "*";

        public string GetPinnedType(string elementType) => elementType;

        public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) =>
            genericType + "<" + string.Join(", ", typeArguments) + ">";

        public string GetGenericTypeParameter(object? genericContext, int index) => "T" + index;

        public string GetGenericMethodParameter(object? genericContext, int index) => "M" + index;

        public string GetFunctionPointerType(MethodSignature<string> signature) => "fnptr";

        public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => unmodifiedType;

        public string GetTypeFromSerializedName(string name) => name;

        public PrimitiveTypeCode GetUnderlyingEnumType(string type) => PrimitiveTypeCode.Int32;

        public bool IsSystemType(string type) => type == "Type";

        static string Short(string name) => name.IndexOf('`') is int tick and >= 0 ? name[..tick] : name;
    }
}
