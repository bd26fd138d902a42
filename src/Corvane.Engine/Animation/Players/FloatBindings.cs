using System.Linq.Expressions;
using System.Reflection;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation.Players;

/// <summary>
/// Turns a float track's property into a setter, once, at bind: an explicitly bound setter by name, or
/// "Type.member" naming a float field or property of a component on the target object. The setter is compiled,
/// so driving it each frame neither boxes nor reflects.
/// </summary>
internal static class FloatBindings
{
    public static Action<float>? Resolve(
        Transform target,
        string property,
        Dictionary<string, Action<float>> explicitSetters
    )
    {
        if (explicitSetters.TryGetValue(property, out var setter))
            return setter;
        int dot = property.LastIndexOf('.');
        if (dot <= 0 || dot == property.Length - 1)
            return null;
        string typeName = property[..dot],
            member = property[(dot + 1)..];
        foreach (var c in target.SceneObject.Components)
        {
            var type = c.GetType();
            if (type.Name != typeName)
                continue;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            var value = Expression.Parameter(typeof(float), "value");
            var instance = Expression.Constant(c, type);
            Expression? assign = null;
            if (type.GetField(member, flags) is { } field && field.FieldType == typeof(float) && !field.IsInitOnly)
                assign = Expression.Assign(Expression.Field(instance, field), value);
            else if (type.GetProperty(member, flags) is { CanWrite: true } prop && prop.PropertyType == typeof(float))
                assign = Expression.Assign(Expression.Property(instance, prop), value);
            if (assign is not null)
                return Expression.Lambda<Action<float>>(assign, value).Compile();
        }
        return null;
    }
}
