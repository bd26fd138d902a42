using System.Globalization;
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;

namespace Corvane.Game.Shop;

/// <summary>
/// A list of reward cards: each card is a copy of one hidden template, placed beside it under the template's parent
/// and named by its index.
/// </summary>
public sealed class ShopCrateItemController : Behaviour
{
    /// <summary>The card every copy is made from; hidden once the list starts.</summary>
    public SceneObject? GOItemTemplate;
    public Sprite? SpriteHero;
    public Sprite? SpriteCashMuch;
    public Sprite? SpriteGoldMuch;

    /// <summary>The list's scroll view, when it scrolls; it starts at its left end.</summary>
    [MayBeEmpty("optional: only a list inside a scroll view has one")]
    public ScrollRect? ScrollRectRef;

    /// <summary>Whether gold and cash cards show the "much" pictures.</summary>
    public bool showSpriteCashGoldMuch;

    /// <summary>The cards made so far.</summary>
    [NotCopied]
    [MayBeEmpty("filled as cards are added")]
    public List<SceneObject> cachedItemList = [];

    protected override void Start()
    {
        GOItemTemplate?.SetActive(false);
        if (ScrollRectRef is not null)
            ScrollRectRef.HorizontalNormalizedPosition = 0;
    }

    /// <summary>Adds a card for the record and returns it; none without a template.</summary>
    public ShopCrateItemMono? Pub_AddGeneralCrateItem(ShopCrateItemGeneralData data)
    {
        var card = CreateCard(data.Index);
        card?.SetupUI(data, showSpriteCashGoldMuch);
        return card;
    }

    /// <summary>As <see cref="Pub_AddGeneralCrateItem"/>: an offer's item is laid out the same way.</summary>
    public ShopCrateItemMono? Pub_AddOfferItem(ShopCrateItemGeneralData data) => Pub_AddGeneralCrateItem(data);

    ShopCrateItemMono? CreateCard(int index)
    {
        if (GOItemTemplate is null || GOItemTemplate.IsDestroyed)
            return null;
        var o = SceneObject.World.Instantiate(GOItemTemplate, GOItemTemplate.Transform.Parent);
        o.SetActive(true);
        o.Name = index.ToString(CultureInfo.InvariantCulture);
        var t = o.Transform;
        t.LocalPosition = Vector3.Zero;
        t.LocalScale = Vector3.One;
        t.LocalRotation = Quaternion.Identity;
        cachedItemList.Add(o);
        return o.GetComponent<ShopCrateItemMono>();
    }
}
