namespace Corvane.Framework.Views.Help;

/// <summary>The credits content: the game's name and version, then titles, information lines and paddings.</summary>
public sealed class CreditsModel : Model
{
    public string GameName { get; set; } = "";
    public string Version { get; set; } = "";

    internal List<Model> Data { get; } = [];

    public void Clear() => Data.Clear();

    public CreditsTitle AddTitle(string title)
    {
        var entry = new CreditsTitle(this) { Title = title };
        Data.Add(entry);
        return entry;
    }

    public CreditsInfo AddInfo(string info)
    {
        var entry = new CreditsInfo { Info = info };
        Data.Add(entry);
        return entry;
    }

    public CreditsModel AddPadding(int padding)
    {
        Data.Add(new CreditsPadding(this) { Padding = padding });
        return this;
    }
}

/// <summary>A title and the names under it.</summary>
public sealed class CreditsTitle(CreditsModel model) : Model
{
    readonly CreditsModel model = model;

    public string Title { get; set; } = "";

    internal List<CreditsName> Name { get; } = [];

    public CreditsTitle AddName(string name)
    {
        Name.Add(new CreditsName { Name = name });
        return this;
    }

    public CreditsModel End() => model;
}

public sealed class CreditsName : Model
{
    public string Name { get; set; } = "";
}

public sealed class CreditsInfo : Model
{
    public string Info { get; set; } = "";
}

/// <summary>Blank space of that many canvas units.</summary>
public sealed class CreditsPadding(CreditsModel model) : Model
{
    internal readonly CreditsModel model = model;

    public float Padding { get; set; }
}

/// <summary>The controller of the credits view; holds the one credits model of the process.</summary>
public sealed class CreditsController : Controller
{
    public static CreditsModel CreditInfo { get; private set; } = new();

    /// <summary>Forgets the content, so a fresh world starts like a new process.</summary>
    public static void Reset() => CreditInfo = new CreditsModel();
}
