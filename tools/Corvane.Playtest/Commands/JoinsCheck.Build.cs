using System.Collections;
using System.Reflection;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Loading;

namespace Corvane.Playtest.Commands;

static partial class JoinsCheck
{
    /// <summary>
    /// Builds every registered scene as the loading screen does (a fresh scene, then its builder) and every
    /// registered template as the game instantiates it, walks each built object for its components and their
    /// reference fields, and destroys it again. A builder that throws or logs an error is a finding.
    /// </summary>
    static void BuildAll(World world, Walk walk, List<string> findings)
    {
        var scenes = new List<(string Path, ILoadableScene Scene)>();
        var templates = new List<(string Path, Template Template)>();
        var objects = new List<(string Path, SceneObject Object)>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (string path in Assets.RegisteredPaths)
        {
            object? asset;
            try
            {
                asset = Assets.Load<object>(path);
            }
            catch (Exception) // the load check reports a builder that fails; it has nothing to build here
            {
                continue;
            }
            if (asset is ILoadableScene scene)
                scenes.Add((path, scene));
            else if (asset is not null)
                Reachable(asset, path, 0, seen, templates, objects);
        }
        foreach (var (path, scene) in scenes)
            Build(
                path,
                findings,
                walk,
                () =>
                {
                    world.LoadScene(Path.GetFileNameWithoutExtension(path));
                    return [scene.BuildScene(world, 1)];
                }
            );
        // The developer scenes that the game's executable opens on request.
        foreach (string name in Content.DevScenes.DeveloperScenes.Names)
            Build(
                "DevScenes/" + name,
                findings,
                walk,
                () =>
                {
                    world.LoadScene(name);
                    if (!Content.DevScenes.DeveloperScenes.Build(world, name))
                        throw new InvalidOperationException("no such developer scene");
                    return [.. world.ActiveScene.RootObjects];
                }
            );
        world.LoadScene("Joins");
        foreach (var (path, o) in objects)
            walk.Visit(path, o);
        // The templates that built components hold (a boss's weak-point bar, a drone's bullet) build in turn.
        var built = new HashSet<Template>(ReferenceEqualityComparer.Instance);
        for (var queue = new Queue<(string, Template)>(templates); queue.Count > 0; )
        {
            var (path, template) = queue.Dequeue();
            if (!built.Add(template))
                continue;
            Build(path, findings, walk, () => [template.Instantiate(world)]);
            foreach (var held in walk.TakeHeldTemplates())
                queue.Enqueue(held);
        }
        world.LoadScene("Joins");
    }

    const int MaxDepth = 4;

    /// <summary>
    /// The templates and built objects that an asset holds, itself or in its records' fields (a zombie's record
    /// holds its template), each named by the asset's path and the fields that lead to it.
    /// </summary>
    static void Reachable(
        object value,
        string path,
        int depth,
        HashSet<object> seen,
        List<(string, Template)> templates,
        List<(string, SceneObject)> objects
    )
    {
        if (value is string || value.GetType().IsPrimitive || value.GetType().IsEnum || !seen.Add(value))
            return;
        switch (value)
        {
            case Template t:
                templates.Add((path, t));
                return;
            case SceneObject o:
                objects.Add((path, o));
                return;
            case EngineObject:
                return;
        }
        if (depth >= MaxDepth)
            return;
        if (value is IDictionary dictionary)
        {
            foreach (DictionaryEntry entry in dictionary)
                if (entry.Value is not null)
                    Reachable(entry.Value, $"{path}[{entry.Key}]", depth + 1, seen, templates, objects);
            return;
        }
        if (value is IEnumerable items)
        {
            int i = 0;
            foreach (var item in items)
            {
                if (item is null || item.GetType().IsPrimitive)
                    break; // a list of numbers or of nothing holds no template
                Reachable(item, $"{path}[{i++}]", depth + 1, seen, templates, objects);
            }
            return;
        }
        var type = value.GetType();
        if (
            type.Assembly == typeof(EngineObject).Assembly
            || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true
        )
            return; // meshes, clips and materials hold no templates
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (
                var f in t.GetFields(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            )
                if (!f.FieldType.IsPrimitive && f.GetValue(value) is { } held)
                    Reachable(held, $"{path}#{FieldName(f)}", depth + 1, seen, templates, objects);
    }

    // An auto-property's backing field by the property's name.
    static string FieldName(FieldInfo f) =>
        f.Name.StartsWith('<') && f.Name.IndexOf('>', StringComparison.Ordinal) is > 1 and int end
            ? f.Name[1..end]
            : f.Name;

    internal static void Build(string path, List<string> findings, Walk walk, Func<SceneObject[]> build)
    {
        string? firstError = null;
        void Catch(LogLevel level, string message)
        {
            if (level == LogLevel.Error)
                firstError ??= FirstLine(message);
        }
        Log.AddSink(Catch);
        SceneObject[] roots = [];
        try
        {
            roots = build();
        }
        catch (Exception e) // a builder may fail in any way; the check reports it and goes on
        {
            findings.Add($"build: {path}: {e.GetType().Name}: {FirstLine(e.Message)}");
        }
        finally
        {
            Log.RemoveSink(Catch);
        }
        if (firstError is not null)
            findings.Add($"build: {path}: logged an error: {firstError}");
        // Every root is walked before any goes: a scene's roots hold each other (a preview's control holds the
        // camera and the model), and a destroyed object reads as empty.
        foreach (var root in roots)
            walk.Visit(path, root);
        foreach (var root in roots)
            root.World.DestroyImmediate(root);
    }

    static string FirstLine(string text)
    {
        int end = text.IndexOfAny(['\r', '\n']);
        return (end < 0 ? text : text[..end]).Trim();
    }

    /// <summary>What the built objects hold: the game component types placed, and the reference fields left empty.</summary>
    internal sealed class Walk(Assembly game, Func<Type, bool> isAssetType)
    {
        public readonly HashSet<Type> Placed = [];

        /// <summary>The graphs that the built animators play.</summary>
        public readonly HashSet<Engine.Animation.Graphs.AnimatorControllerBase> Graphs = new(
            ReferenceEqualityComparer.Instance
        );

        /// <summary>The names that the built views of each view type go by in the flow.</summary>
        public readonly Dictionary<Type, SortedSet<string>> ViewNames = [];

        /// <summary>"TYPE.FIELD" of each reference field left empty, with the paths of the objects that leave it so.</summary>
        public readonly SortedDictionary<string, SortedSet<string>> Unset = new(StringComparer.Ordinal);

        /// <summary>The paths of the objects that hold each game component type.</summary>
        readonly Dictionary<Type, SortedSet<string>> holders = [];

        readonly Dictionary<string, Type> unsetTypes = new(StringComparer.Ordinal);

        /// <summary>
        /// A line per field: the objects that leave it empty, or, when that is every one of more than three that
        /// hold its component (each skin of the hero), how many.
        /// </summary>
        public IEnumerable<string> UnsetFindings()
        {
            foreach (var (key, paths) in Unset)
            {
                int holding = holders[unsetTypes[key]].Count;
                yield return paths.Count == holding && holding > 3
                    ? $"unset: {key} in all {holding} objects that hold it"
                    : $"unset: {key} in {string.Join(", ", paths)}";
            }
        }

        readonly Dictionary<Type, FieldInfo[]> fields = [];
        readonly List<(string, Template)> heldTemplates = [];
        readonly List<(string, SceneObject)> heldObjects = []; // objects kept in records are already in a tree
        readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);

        /// <summary>The templates that the components visited since the last call hold, each named by where it is held.</summary>
        public List<(string Path, Template Template)> TakeHeldTemplates()
        {
            var list = new List<(string, Template)>(heldTemplates);
            heldTemplates.Clear();
            return list;
        }

        public void Visit(string path, SceneObject root)
        {
            var stack = new Stack<Transform>();
            stack.Push(root.Transform);
            while (stack.Count > 0)
            {
                var t = stack.Pop();
                foreach (var component in t.SceneObject.Components)
                    Visit(path, component);
                for (int i = t.ChildCount - 1; i >= 0; i--)
                    stack.Push(t.GetChild(i));
            }
        }

        void Visit(string path, Component component)
        {
            var type = component.GetType();
            if (component is Engine.Animation.Animator { Controller: { } controller })
                Graphs.Add(controller);
            if (component is Framework.Views.View view)
            {
                if (!ViewNames.TryGetValue(type, out var names))
                    ViewNames[type] = names = new SortedSet<string>(StringComparer.Ordinal);
                names.Add(view.ViewName);
            }
            if (type.Assembly == typeof(Component).Assembly)
                return;
            bool ofGame = type.Assembly == game;
            if (ofGame)
            {
                if (!holders.TryGetValue(type, out var holding))
                    holders[type] = holding = new SortedSet<string>(StringComparer.Ordinal);
                holding.Add(path);
            }
            if (ofGame)
                for (var t = type; t is not null && t.Assembly == game; t = t.BaseType)
                    Placed.Add(t); // a base of a placed type is in use through it
            foreach (var field in FieldsOf(type))
            {
                object? value = field.GetValue(component);
                if (ofGame && field.GetCustomAttribute<MayBeEmptyAttribute>() is null && IsEmpty(value))
                {
                    string key = $"{Name(type)}.{field.Name}";
                    if (!Unset.TryGetValue(key, out var where))
                        Unset[key] = where = new SortedSet<string>(StringComparer.Ordinal);
                    unsetTypes[key] = type;
                    where.Add(path);
                }
            }
            foreach (var field in TextFieldsOf(type))
                if (field.GetValue(component) is { } text)
                    Texts.Add((path, $"{Name(type)}.{field.Name}", text));
            foreach (var field in HoldingFieldsOf(type))
                if (field.GetValue(component) is { } value and not EngineObject)
                    Reachable(value, $"{path}>{Name(type)}.{field.Name}", 1, seen, heldTemplates, heldObjects);
        }

        /// <summary>The text fields of the components visited, with the paths of their objects: what they may name.</summary>
        public readonly List<(string Path, string Field, object Value)> Texts = [];

        readonly Dictionary<Type, FieldInfo[]> textFields = [];

        /// <summary>The public text and list-of-text fields of a component, its game and framework bases' included.</summary>
        FieldInfo[] TextFieldsOf(Type type)
        {
            if (textFields.TryGetValue(type, out var known))
                return known;
            var list = new List<FieldInfo>();
            for (var t = type; t is not null && t.Assembly != typeof(Component).Assembly; t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
                    if (f.FieldType == typeof(string) || typeof(IEnumerable<string>).IsAssignableFrom(f.FieldType))
                        list.Add(f);
            return textFields[type] = [.. list];
        }

        readonly Dictionary<Type, FieldInfo[]> holdingFields = [];

        /// <summary>The public fields of a component that may hold a template: a template, a list, a record.</summary>
        FieldInfo[] HoldingFieldsOf(Type type)
        {
            if (holdingFields.TryGetValue(type, out var known))
                return known;
            var list = new List<FieldInfo>();
            for (var t = type; t is not null && t.Assembly != typeof(Component).Assembly; t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
                    if (
                        !f.FieldType.IsPrimitive
                        && !f.FieldType.IsEnum
                        && f.FieldType != typeof(string)
                        && !typeof(EngineObject).IsAssignableFrom(f.FieldType)
                    )
                        list.Add(f);
            return holdingFields[type] = [.. list];
        }

        /// <summary>The public reference fields that a builder sets on a game component, its game and framework bases' included.</summary>
        FieldInfo[] FieldsOf(Type type)
        {
            if (fields.TryGetValue(type, out var known))
                return known;
            var list = new List<FieldInfo>();
            for (var t = type; t is not null && t.Assembly != typeof(Component).Assembly; t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
                    if (!f.IsInitOnly && IsReference(f.FieldType)) // a read-only list is the component's own state
                        list.Add(f);
            return fields[type] = [.. list];
        }

        bool IsReference(Type type)
        {
            if (type.IsArray)
                return IsSingleReference(type.GetElementType()!);
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
                return IsSingleReference(type.GetGenericArguments()[0]);
            return IsSingleReference(type);
        }

        bool IsSingleReference(Type type) =>
            typeof(EngineObject).IsAssignableFrom(type) || type == typeof(Template) || isAssetType(type);

        /// <summary>Null, a destroyed object, an empty list, or a list with an empty entry.</summary>
        static bool IsEmpty(object? value)
        {
            switch (value)
            {
                case null:
                    return true;
                case EngineObject o:
                    return !o;
                case string:
                    return false;
                case IList list:
                    if (list.Count == 0)
                        return true;
                    foreach (var item in list)
                        if (item is null || item is EngineObject { IsDestroyed: true })
                            return true;
                    return false;
                default:
                    return false;
            }
        }
    }

    /// <summary>A game type's name below the game's namespace: "Zombies.ZombieDismembermentManager".</summary>
    static string Name(Type type)
    {
        string full = (type.FullName ?? type.Name).Replace('+', '.');
        const string prefix = "Corvane.Game.";
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full[prefix.Length..] : full;
    }
}
