using Corvane.Content.Screens.Loading;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Game.Loading;
using Newtonsoft.Json.Linq;

namespace Corvane.Content.Tests.Screens;

public sealed class LoadingBackgroundsTests : ShippedContentTest
{
    public LoadingBackgroundsTests()
    {
        LoadingBackgrounds.Register();
    }

    static string Root => Path.Combine(AppContext.BaseDirectory, "Data");

    /// <summary>
    /// Every region's bundle is the one the loading-background manager asks for, in the region's group, and names
    /// an asset that gives one lit picture of the window's size; no two regions share a picture.
    /// </summary>
    [Fact]
    public void EveryRegionShipsItsOwnBackgroundUnderTheAskedName()
    {
        var rows = File.ReadLines(Path.Combine(Root, "Tables/ConfigBundles.csv")).ToList();
        var pictures = new List<byte[]>();
        for (int region = 1; region <= 5; region++)
        {
            string bundle = BGLoadingManager.GetBGLoadingNameTemplateByRegion(region);
            Assert.Contains(
                rows,
                row =>
                    row.StartsWith(bundle + ",", StringComparison.Ordinal)
                    && row.Contains(BGLoadingManager.PREFIX_BUNDLE_GROUP_NAME + region + ",", StringComparison.Ordinal)
            );
            var file = JObject.Parse(File.ReadAllText(Path.Combine(Root, "Bundles/Internal", bundle)));
            Assert.Equal(bundle, (string?)file["name"]);
            string asset = Assert.Single(file["assets"]!.Select(static a => (string)a!));
            Assert.EndsWith("/" + bundle, asset, StringComparison.Ordinal); // the manager loads it by the bundle's name

            var data = Assets.Load<BGLoadingResourceData>(asset);
            var entry = Assert.Single(data!.BGLoadingSpriteList);
            var texture = entry.Sprite!.Texture;
            int pixels = texture.Width * texture.Height;
            Assert.Equal((LoadingBackgrounds.Width, LoadingBackgrounds.Height), (texture.Width, texture.Height));
            // Neither a black nor a flat sheet: a fair share is lit and a fair share is night.
            int lit = 0,
                dark = 0;
            for (int i = 0; i < texture.Pixels.Length; i += 4)
            {
                int sum = texture.Pixels[i] + texture.Pixels[i + 1] + texture.Pixels[i + 2];
                lit += sum > 330 ? 1 : 0;
                dark += sum < 180 ? 1 : 0;
            }
            Assert.True(lit > pixels / 100 && dark > pixels / 20, $"region {region}: {lit} lit, {dark} dark");
            Assert.DoesNotContain(pictures, seen => seen.AsSpan().SequenceEqual(texture.Pixels));
            pictures.Add(texture.Pixels);
        }
    }

    /// <summary>A region's picture is painted the same way every time: no clock or shared random in it.</summary>
    [Fact]
    public void APictureIsTheSameEachTime()
    {
        var place = Corvane.Content.Places.PlaceAssets.ByRegion[3].Create(0);
        var a = LoadingBackgrounds.Paint(4, place, 160, 100);
        var b = LoadingBackgrounds.Paint(4, place, 160, 100);
        Assert.True(a.Pixels.AsSpan().SequenceEqual(b.Pixels));
    }
}
