using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Tables.Common;

namespace Corvane.Game.Tests.Localisation;

public sealed class LanguagesTests
{
    [Fact]
    public void EveryLanguageReadsTheColumnOfItsOwnCode()
    {
        // Each language column holds its own code, so a language read from the wrong column, or from none, shows.
        object row = new ConfigResourceStringData();
        foreach (var field in typeof(ConfigResourceStringData).GetFields())
            field.SetValue(row, field.Name);
        var text = (ConfigResourceStringData)row;

        Assert.All(Languages.All, lang => Assert.Equal(lang.ToString(), text.Text(lang)));
        Assert.Equal("EN", text.Text(LANGUAGE.ACCEPT));
    }
}
