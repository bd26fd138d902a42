/*
 * Covers the mixed helpers of StaticUtil, namely text cutting, number lists, collections, image
 * sizes, rotation and hex text, along with the criteria classes that combine lists. Most checks
 * are direct calls on literal values. Only the image test needs a current World, because it
 * measures an Image component on a scene object.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;

namespace Corvane.Framework.Tests.Utils;

public sealed class StaticUtilTests
{
    /// <summary>
    /// Returns the given items as a new list on each call, so a combining criteria can be tested
    /// without any real filter.
    /// </summary>
    sealed class Fixed<T>(params T[] items) : ICriteria<T>
    {
        public List<T>? MeetCriteria() => [.. items];
    }

    [Fact]
    public void Ellipsis_cuts_to_exactly_the_maximum()
    {
        const string text = "abcdefghijklmnopqrst";
        // The three dots count towards the maximum, leaving 7 letters out of 10. A text of exactly
        // the maximum length is left whole, and a maximum of 2 has no room for dots, so the text
        // is simply cut.
        Assert.Equal("abcdefg...", StaticUtil.GetEllipsisString(text, 10));
        Assert.Equal(text, StaticUtil.GetEllipsisString(text, 20));
        Assert.Equal("ab", StaticUtil.GetEllipsisString(text, 2));
    }

    [Fact]
    public void Number_lists_skip_what_does_not_parse_and_replace_the_old_content()
    {
        var list = new List<int> { 9 };
        StaticUtil.ParseNumbersByDelimiter("1;x;;3", ";", list);
        Assert.Equal([1, 3], list);
        StaticUtil.ParseNumbersByDelimiter("", ";", list);
        Assert.Empty(list);
    }

    [Fact]
    public void Collection_helpers()
    {
        // The first occurrence of each value sets its place; nothing is sorted.
        Assert.Equal([3, 1, 2], StaticUtil.Distinct(new List<int> { 3, 1, 3, 2, 1 }));
        var list = new List<int> { 1 };
        Assert.False(StaticUtil.TryAdd(list, 1));
        Assert.True(StaticUtil.TryAdd(list, 2));
        Assert.Equal([1, 2], list);
        Assert.True(StaticUtil.TryRemove(list, 1));
        Assert.False(StaticUtil.TryRemove(list, 1));
        Assert.False(StaticUtil.TryAdd<int>(null, 1));
        var map = new Dictionary<string, List<int>> { ["a"] = [1, 2] };
        // Held separately because the map is empty afterwards, and the inner list must be shown to
        // have been cleared too.
        var inner = map["a"];
        StaticUtil.DeepClear(map);
        Assert.Empty(map);
        Assert.Empty(inner);
        var clone = StaticUtil.Clone(new List<int> { 4, 5 });
        Assert.Equal([4, 5], clone);
    }

    [Fact]
    public void Criteria_combine_in_the_first_lists_order()
    {
        // The first list is filtered by the second and keeps its own repeats, so both 'a' items
        // stay.
        var and = new AndCriteria<char>().SetAllCriterias(new Fixed<char>('a', 'b', 'a'), new Fixed<char>('a'));
        Assert.Equal(['a', 'a'], and.MeetCriteria());
        // The first list is taken whole, repeats included. From the second only values not yet
        // present are added, so its 'a' and its second 'b' drop out.
        var or = new OrCriteria<char>(new Fixed<char>('a', 'a'), new Fixed<char>('b', 'a', 'b'));
        Assert.Equal(['a', 'a', 'b'], or.MeetCriteria());
        // With no criteria set the result is null, not an empty list, so callers have to check for
        // it.
        Assert.Null(new AndCriteria<char>().MeetCriteria());
    }

    /// <summary>
    /// The sprite is scaled until one side fills the rectangle. In the first row the sprite ratio
    /// is 400 / 100 = 4, so a width of 100 gives a height of 25.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 400, 100, 100, 25)] // wide sprite in a wide rectangle: the width binds
    [InlineData(50, 100, 100, 400, 25, 100)] // tall sprite in a tall rectangle: the height binds
    [InlineData(100, 50, 100, 100, 50, 50)]
    [InlineData(50, 100, 100, 100, 50, 50)]
    [InlineData(80, 80, 200, 100, 80, 40)]
    public void Rendered_image_size_keeps_the_ratio_and_stays_inside(
        float w,
        float h,
        int sw,
        int sh,
        float ew,
        float eh
    )
    {
        var world = new World();
        world.MakeCurrent();
        var image = new SceneObject(world, "image").AddComponent<Image>();
        image.RectTransform.SizeDelta = new Vector2(w, h);
        image.Sprite = Sprite.Create(new Texture2D(sw, sh));
        image.PreserveAspect = true;
        StaticUtil.GetImageRenderedWidthHeight(image, out float width, out float height);
        Assert.Equal(ew, width, 3);
        Assert.Equal(eh, height, 3);
        Assert.True(width <= w + 1e-3f && height <= h + 1e-3f);

        image.PreserveAspect = false;
        StaticUtil.GetImageRenderedWidthHeight(image, out width, out height);
        Assert.Equal((w, h), (width, height));
    }

    [Fact]
    public void Axis_rotation_and_near_zero()
    {
        // The axis has length 3 on purpose: it must be normalised, or the result would be off. A
        // quarter turn about y takes +x to -z.
        var turned = StaticUtil.RotateByAxis(Vector3.UnitX, Vector3.UnitY * 3, MathF.PI / 2);
        Assert.Equal(0, turned.X, 5);
        Assert.Equal(-1, turned.Z, 5);
        Assert.True(StaticUtil.IsNearlyZero(0.0));
        // Even the smallest positive double does not count as zero.
        Assert.False(StaticUtil.IsNearlyZero(double.Epsilon));
        Assert.Equal("0x1F", StaticUtil.ToHexString((Corvane.Services.ErrorCode)31));
        // Success gives empty text instead of a zero in hex.
        Assert.Equal("", StaticUtil.ToHexString(Corvane.Services.ErrorCode.Success));
    }
}
