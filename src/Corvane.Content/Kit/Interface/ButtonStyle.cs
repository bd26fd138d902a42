namespace Corvane.Content.Kit.Interface;

/// <summary>What a button does on its screen: the one main action, another choice, a destructive one, or an icon.</summary>
public enum ButtonStyle
{
    Primary,
    Secondary,
    Danger,
    Icon,
}
