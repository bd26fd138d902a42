using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Framework.Views.Widgets;

namespace Corvane.Framework.Binding;

/// <summary>Eases its progress bar towards the bound number, clamped to 0..1.</summary>
public class BindProgressBar : Behaviour, IBindable
{
    public string key = "";

    public string? Key => key;

    public IReadOnlyList<string>? Keys => null;

    public void Bind(DataContext context)
    {
        if (!context.ContainsKey(key))
            return;
        var bar =
            GetComponent<ProgressBar>()
            ?? throw new InvalidOperationException($"'{SceneObject.Name}' binds a progress bar but has none.");
        float number;
        switch (context[key])
        {
            case string s:
                // A text that is not a number is ignored on purpose.
                if (!float.TryParse(s, NumberStyles.Float, CultureInfo.CurrentCulture, out number))
                    return;
                break;
            case var value:
                number = Convert.ToSingle(value, CultureInfo.CurrentCulture);
                break;
        }
        bar.SetSliderValue(number, false);
    }
}
