namespace Corvane.Content.Kit.Interface;

/// <summary>The currencies a chip can show.</summary>
public enum Currency
{
    Gold,
    Cash,
    Ticket,
}
