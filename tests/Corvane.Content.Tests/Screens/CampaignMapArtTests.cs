using Corvane.Content.Screens.CampaignMissions;

namespace Corvane.Content.Tests.Screens;

public sealed class CampaignMapArtTests
{
    /// <summary>
    /// The map's bottom left, where the loadout and the weapon screen show it dimmed beside their panels, holds no
    /// drawn mark: a compass rose there read as a grey disc standing alone. Counted along the upright line through
    /// the spot, pixels lit well above the night ground: the rose lit nearly all of them, a block or a road crossing
    /// the line lights a few.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void BottomLeftCarriesNoCompassRose(int region)
    {
        var sprite = CampaignMapArt.SpriteOf(region);
        var page = sprite.Texture;
        int left = (int)sprite.PixelRect.X,
            top = (int)sprite.PixelRect.Y;
        const int X = 90,
            CentreY = CampaignMapArt.Height - 150;
        int lit = 0;
        for (int y = CentreY - 44; y <= CentreY + 44; y++)
        {
            int i = ((top + y) * page.Width + left + X) * 4;
            float luminance = 0.2126f * page.Pixels[i] + 0.7152f * page.Pixels[i + 1] + 0.0722f * page.Pixels[i + 2];
            if (luminance > 70)
                lit++;
        }
        Assert.True(lit < 40, $"{lit} lit pixels on the line through the map's bottom left");
    }
}
