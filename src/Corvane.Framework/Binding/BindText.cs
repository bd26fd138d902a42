/*
 * Fills placeholders such as {{hp}} or {{hp:0.0}} in a text element with values from the store.
 * Capture reads the template and its keys once, before the first output overwrites the element;
 * Bind then builds each new text from that template, with Render supplying one placeholder at a
 * time.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Framework.Binding;

/// <summary>
/// Rewrites its text element from its template text whenever a value is written to the context. The template is
/// the element's text at the first bind; a template without placeholders is restored at every write.
/// </summary>
public partial class BindText : Behaviour, IBindable
{
    /// <summary>
    /// Two opening braces, any run of characters other than a closing brace, then two closing
    /// braces.
    /// </summary>
    [GeneratedRegex(@"\{\{[^}]*}}")]
    private static partial Regex Placeholder();

    [NotCopied]
    Text? text;

    [NotCopied]
    string? template;

    [NotCopied]
    List<string>? keys;

    /// <summary>
    /// Null makes DataBindContext.BindChanged call this binder for any written key; Keys serves
    /// GetAllKeys.
    /// </summary>
    public string? Key => null;

    public IReadOnlyList<string>? Keys
    {
        get
        {
            Capture();
            return keys;
        }
    }

    public void Bind(DataContext context)
    {
        Capture();
        var element =
            text ?? throw new InvalidOperationException($"'{SceneObject.Name}' binds a text but has no text element.");
        var matches = Placeholder().Matches(template!);
        if (matches.Count == 0)
        {
            element.Value = template!;
            return;
        }
        // Until at least one key is stored the element keeps its text. After that, absent keys
        // render as nothing: "{{a}}/{{b}}" with only a = 3 becomes "3/".
        bool any = false;
        foreach (var key in keys!)
            any |= context.ContainsKey(key);
        if (!any)
            return;
        var result = new StringBuilder(template!.Length);
        int last = 0;
        // Copies the literal text between matches. In "HP {{hp}}!" the match starts at 3 and is 6
        // long, so last becomes 9 and the tail is "!".
        foreach (Match match in matches)
        {
            result.Append(template, last, match.Index - last);
            result.Append(Render(match.Value, context));
            last = match.Index + match.Length;
        }
        result.Append(template, last, template.Length - last);
        element.Value = result.ToString();
    }

    static string Render(string placeholder, DataContext context)
    {
        // Strips the braces and splits key from format: "{{hp:0.0}}" gives "hp" and "0.0".
        var parts = placeholder[2..^2].Split(':');
        if (!context.ContainsKey(parts[0]))
            return "";
        var value = context[parts[0]];
        if (parts.Length == 2 && value is IFormattable formattable)
            return formattable.ToString(parts[1], CultureInfo.CurrentCulture);
        return value?.ToString() ?? "";
    }

    /// <summary>
    /// A template that is set marks the capture as done. Without that test a later call would take
    /// rendered output for the template and lose the placeholders.
    /// </summary>
    void Capture()
    {
        if (template is not null)
            return;
        text = GetComponent<Text>();
        template = text?.Value ?? "";
        keys = [];
        foreach (Match match in Placeholder().Matches(template))
            keys.Add(match.Value[2..^2].Split(':')[0]);
    }
}
