using System.Globalization;
using System.Reflection;
using System.Xml;

namespace Corvane.Framework.Views.Help;

/// <summary>The FAQ's settings and the articles of the feed, read once per process.</summary>
public sealed class FAQController : Controller
{
    public static FAQParamsInfo Params { get; private set; } = new();
    public static List<FAQCategory> FAQCategories { get; private set; } = [];
    public static List<FAQItem> FAQItems { get; private set; } = [];

    static readonly PropertyInfo[] ItemProperties = typeof(FAQItem).GetProperties(
        BindingFlags.Public | BindingFlags.Instance
    );

    /// <summary>Forgets the feed and the settings, so a fresh world starts like a new process.</summary>
    public static void Reset()
    {
        Params = new FAQParamsInfo();
        FAQCategories = [];
        FAQItems = [];
    }

    public static FAQCategory GetCategory(string name)
    {
        var category = FAQCategories.Find(c => c.Name == name);
        if (category is null)
        {
            category = new FAQCategory { Name = name };
            FAQCategories.Add(category);
        }
        return category;
    }

    /// <summary>
    /// Adds the feed's items and their categories. The document is read without its type definition and without
    /// fetching anything it refers to; a text that is not well-formed throws <see cref="XmlException"/>.
    /// </summary>
    public static void ParseXMLData(string xml)
    {
        var document = new XmlDocument { XmlResolver = null };
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using (var reader = XmlReader.Create(new StringReader(xml), settings))
            document.Load(reader);
        if (document.GetElementsByTagName("channel") is { Count: > 0 } channels && channels[0] is { } channel)
        {
            foreach (XmlNode node in channel.ChildNodes)
            {
                if (node is not XmlElement { Name: "item" } element)
                    continue;
                var item = new FAQItem();
                foreach (XmlNode child in element.ChildNodes)
                {
                    string n = child.Name;
                    foreach (var property in ItemProperties)
                        if (property.Name.ToLowerInvariant().Replace('_', ':') == n)
                            property.SetValue(item, child.InnerText);
                    if (n == "category")
                        GetCategory(child.InnerText).Items.Add(item);
                }
                FAQItems.Add(item);
            }
        }
        FAQCategories.Sort((a, b) => string.Compare(a.Name, b.Name, CultureInfo.CurrentCulture, CompareOptions.None));
    }

    /// <summary>
    /// The support mail link: the address, then the subject and the body, each encoded so that none of them can add
    /// a header or a recipient of its own.
    /// </summary>
    public static string ContactLink(string address, string subject, string body) =>
        "mailto:"
        + Uri.EscapeDataString(address).Replace("%40", "@", StringComparison.Ordinal)
        + "?subject="
        + Uri.EscapeDataString(subject)
        + "&body="
        + Uri.EscapeDataString(body);
}
