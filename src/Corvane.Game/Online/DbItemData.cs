namespace Corvane.Game.Online;

/// <summary>One reward of a gift code: the resource, its game type and the amount.</summary>
public sealed class DbItemData
{
    public string name = "";
    public string code = "";
    public int value;

    public void SetData(string name, string code, int value)
    {
        this.name = name;
        this.code = code;
        this.value = value;
    }
}
