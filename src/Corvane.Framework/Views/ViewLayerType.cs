namespace Corvane.Framework.Views;

/// <summary>The view manager's layers, lowest first; higher layers draw above and are asked first for events.</summary>
public enum ViewLayerType
{
    Background = 0,
    Main = 1,
    Navigation = 2,
    Top = 3,
    Topmost = 4,
    Tutorial = 5,
    BlockEvent = 6,
    Count = 7,
}
