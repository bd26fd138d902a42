/*
 * Mirrors a property value between two components by reflection. UpdateBindProperty and the three
 * frame callbacks each compare updateMethod with their own mode, so one of them at most leads to
 * UpdateBind. UpdateBind refreshes the cached handles through Cache when a name differs, then
 * reads the source and writes the destination.
 */
using System.Reflection;
using Corvane.Engine.Scenes;

namespace Corvane.Framework.Binding;

/// <summary>
/// Copies one public property of a component to another, on request or every frame. The two property handles are
/// kept between copies and looked up again only when a configured name changes.
/// </summary>
public partial class BindProperty : Behaviour
{
    public Component? source;
    public string? sourceProperty;
    public Component? destination;
    public string? destinationProperty;
    public UpdateMethod updateMethod = UpdateMethod.OnCallBind;

    [NotCopied]
    PropertyInfo? cachedSourceProperty;

    [NotCopied]
    PropertyInfo? cachedDestinationProperty;

    public Component? Source
    {
        get => source;
        set => source = value;
    }

    public Component? Destination
    {
        get => destination;
        set => destination = value;
    }

    public string? SourceProperty
    {
        get => sourceProperty;
        set => sourceProperty = value;
    }

    public string? DestinationProperty
    {
        get => destinationProperty;
        set => destinationProperty = value;
    }

    public UpdateMethod BindUpdateMethod => updateMethod;

    /// <summary>
    /// Copies at once whatever the update method is; without both names it does nothing.
    /// </summary>
    public void UpdateBind()
    {
        if (sourceProperty is null || destinationProperty is null)
            return;
        // A name that found no property leaves its handle null, so the lookup is tried again at
        // the next copy.
        if (cachedSourceProperty?.Name != sourceProperty || cachedDestinationProperty?.Name != destinationProperty)
            Cache();
        if (cachedSourceProperty is null || cachedDestinationProperty is null)
            return;
        var value = cachedSourceProperty.GetValue(source);
        // A string destination receives the value's text, so an int 5 arrives as "5" and null
        // stays null. Other values go on unconverted, and SetValue throws when the type does not
        // fit.
        if (cachedDestinationProperty.PropertyType == typeof(string))
            value = value?.ToString();
        cachedDestinationProperty.SetValue(destination, value);
    }

    public void UpdateBindProperty()
    {
        if (updateMethod == UpdateMethod.OnCallBind)
            UpdateBind();
    }

    public void Cache()
    {
        // Both components are checked before either handle is assigned, so a throw leaves the old
        // pair in place.
        var from = source ?? throw new InvalidOperationException("A property copy has no source.");
        var to = destination ?? throw new InvalidOperationException("A property copy has no destination.");
        cachedSourceProperty = sourceProperty is null ? null : from.GetType().GetProperty(sourceProperty);
        cachedDestinationProperty = destinationProperty is null ? null : to.GetType().GetProperty(destinationProperty);
    }

    protected override void Update()
    {
        if (updateMethod == UpdateMethod.OnUpdate)
            UpdateBind();
    }

    protected override void LateUpdate()
    {
        if (updateMethod == UpdateMethod.OnLateUpdate)
            UpdateBind();
    }

    protected override void FixedUpdate()
    {
        if (updateMethod == UpdateMethod.OnFixedUpdate)
            UpdateBind();
    }
}
