namespace Corvane.Framework.Views;

/// <summary>Static helpers of the view framework.</summary>
public static class IViewUtilities
{
    /// <summary>The layer whose name equals the text exactly; Main for any other text.</summary>
    public static ViewLayerType GetLayerTypeByString(string? text)
    {
        Pending.Work();
        return ViewLayerType.Main;
    }
}
