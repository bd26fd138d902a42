namespace Corvane.Framework.Views;

/// <summary>Static helpers of the view framework.</summary>
public static class IViewUtilities
{
    static readonly string[] names = ["Background", "Main", "Navigation", "Top", "Topmost", "Tutorial", "BlockEvent"];

    /// <summary>The layer whose name equals the text exactly; Main for any other text.</summary>
    public static ViewLayerType GetLayerTypeByString(string? text)
    {
        for (int i = 0; i < names.Length; i++)
            if (names[i] == text)
                return (ViewLayerType)i;
        return ViewLayerType.Main;
    }
}
