using System.Globalization;
using Corvane.Engine.Scenes;

namespace Corvane.Framework.Binding;

/// <summary>Shows its object when the bound flag differs from <see cref="inverseVisible"/>.</summary>
public class BindVisible : Behaviour, IBindable
{
    public string key = "";
    public bool inverseVisible;

    public string? Key => key;

    public IReadOnlyList<string>? Keys => null;

    public void Bind(DataContext context)
    {
        if (!context.ContainsKey(key))
            return;
        bool flag;
        switch (context[key])
        {
            case bool b:
                flag = b;
                break;
            case string s:
                // A text that is not a flag is ignored on purpose.
                if (!bool.TryParse(s.Trim(), out flag))
                    return;
                break;
            case IConvertible number:
                flag = number.ToDouble(CultureInfo.InvariantCulture) != 0;
                break;
            case var other:
                throw new InvalidCastException($"'{key}' holds a {other?.GetType().Name}, which is not a flag.");
        }
        SceneObject.SetActive(flag ^ inverseVisible);
    }
}
