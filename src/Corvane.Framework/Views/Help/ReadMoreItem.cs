using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Framework.Views.Help;

/// <summary>An article row: its text and the read-more object placed just after it.</summary>
public sealed class ReadMoreItem : Behaviour
{
    public Text? text;
    public SceneObject? readMore;
    public float padding = 30;

    [NotCopied]
    public FAQItem? data;

    public void UpdateReadMoreButton(FAQItem item)
    {
        if (!text || !readMore)
            return;
        var p = UiPlacement.Get(readMore!);
        UiPlacement.Set(readMore!, p with { X = text!.PreferredWidth + padding });
        data = item;
    }
}
