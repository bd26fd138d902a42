namespace Corvane.Framework.Utils;

/// <summary>Marks the action name and detail handed to resource grants and spends; both pass through unchanged.</summary>
public static class RefMate
{
    public static string RefAct(string act) => act;

    public static string RefActDes(string actDes) => actDes;
}
