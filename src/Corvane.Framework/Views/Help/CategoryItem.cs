/*
 * Binds a category to its block, then clones the row template once per article, stacks the clones
 * downwards and resizes the block to fit. BindData adds rows without removing earlier ones, so it
 * is meant for a freshly cloned block.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Binding;

namespace Corvane.Framework.Views.Help;

/// <summary>One category block of the FAQ list: its name and a row per article.</summary>
public sealed class CategoryItem : Behaviour
{
    public SceneObject? itemTemplate;
    public float itemPadding = 10;

    public void BindData(FAQCategory category)
    {
        category.BindAll(new DataBindContext(SceneObject));
        if (!itemTemplate)
            return;
        var blockRect = RectTransform.Of(SceneObject);
        var templateRect = RectTransform.Of(itemTemplate!);
        float baseHeight = blockRect.SizeDelta.Y;
        float h = templateRect.SizeDelta.Y;
        var items = category.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var row = SceneObject.World.Instantiate(itemTemplate!, Transform, true);
            row.SetActive(true);
            row.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var rect = RectTransform.Of(row);
            rect.AnchorMin = templateRect.AnchorMin;
            rect.AnchorMax = templateRect.AnchorMax;
            rect.SizeDelta = templateRect.SizeDelta;
            rect.AnchoredPosition = templateRect.AnchoredPosition;
            // The padding shifts the whole stack once: with h 100 and padding 10, rows sit 10, 110
            // and 210 below the template.
            UiPlacement.Set(row, UiPlacement.Get(itemTemplate!) - new Vector3(0, h * i + itemPadding, 0));
            items[i].BindAll(new DataBindContext(row));
            row.GetComponent<ReadMoreItem>()?.UpdateReadMoreButton(items[i]);
        }
        int n = items.Count;
        // The base height already counts one row, hence n - 1: three such rows add 30 + 200.
        blockRect.SizeDelta = blockRect.SizeDelta with { Y = baseHeight + n * itemPadding + h * (n - 1) };
    }
}
