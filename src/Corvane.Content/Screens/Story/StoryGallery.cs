/*
 * The page list is fixed when the class initialises, while each page's Setup callback builds a
 * canvas in the world it is given and fills it from StoryPlaces by id, so a place added to the
 * catalogue gets both a cell and a page.
 */
using System.Numerics;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Samples;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Screens.Story;

/// <summary>
/// A contact sheet of every story place's backdrop, in catalogue order, five to a row; then each backdrop alone at the
/// reference size, as "story-place-" + its id.
/// </summary>
public static class StoryGallery
{
    const int Columns = 5;

    public static IReadOnlyList<GalleryPage> Pages { get; } =
    [
        new("story-places", 1600, 900, Setup: Stage),
        .. StoryPlaces.All.Select(p => new GalleryPage("story-place-" + p.Id, 1280, 800, Setup: w => Alone(w, p.Id))),
    ];

    static void Alone(World world, string id)
    {
        var o = new SceneObject(world, id);
        RectTransform.Of(o);
        o.Transform.SetParent(InterfaceRoot.Create(world, "Story place").Transform, false);
        RectTransform.Of(o).Stretch();
        o.AddComponent<RawImage>().Texture = StoryPlaces.Picture(id);
    }

    static void Stage(World world)
    {
        var root = InterfaceRoot.Create(world, "Story places");
        // Rounds up so a part-filled last row gets its height: 12 places give (12 + 4) / 5 = 3
        // rows.
        int rows = (StoryPlaces.All.Count + Columns - 1) / Columns;
        var cell = new Vector2(1280f / Columns, 800f / rows);
        for (int i = 0; i < StoryPlaces.All.Count; i++)
        {
            var o = new SceneObject(world, StoryPlaces.All[i].Id);
            var rect = RectTransform.Of(o);
            o.Transform.SetParent(root.Transform, false);
            // Anchor and pivot share the top-left corner, so rows go down by negative Y.
            rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
            rect.Pivot = new Vector2(0, 1);
            rect.SizeDelta = cell - new Vector2(4, 4);
            // Whole-number division picks the row: i = 7 is column 2, row 1, at X = 2 * 256 + 2 =
            // 514. The 2-unit inset centres the picture, 4 smaller than its cell.
            rect.AnchoredPosition = new Vector2(i % Columns * cell.X + 2, -(i / Columns) * cell.Y - 2);
            o.AddComponent<RawImage>().Texture = StoryPlaces.Picture(StoryPlaces.All[i].Id);
        }
    }
}
