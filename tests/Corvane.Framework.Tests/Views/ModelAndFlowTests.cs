/*
 * Checks how a Model copies its properties into a bind context, and how ViewFlowData keeps the
 * entries of views. Store is a context backed by a dictionary, so a test can compare exactly what
 * a model wrote. HeroModel takes an optional owner, which the lookup by scene object compares.
 */
using Corvane.Engine.Scenes;
using Corvane.Framework.Binding;
using Corvane.Framework.Views;
using Corvane.Framework.Views.NodeData;

namespace Corvane.Framework.Tests.Views;

public sealed class ModelAndFlowTests
{
    sealed class Store : IDataBindContext
    {
        public Dictionary<string, object?> Values { get; } = [];

        public object? this[string key]
        {
            get => Values.GetValueOrDefault(key);
            set => Values[key] = value;
        }

        public bool ContainsKey(string key) => Values.ContainsKey(key);

        public void UpdateBindProperty() { }

        public void BindAll() { }

        public List<string> GetAllKeys() => [.. Values.Keys];
    }

    sealed class HeroModel : Model
    {
        public HeroModel(IObject? owner = null) => referenceObject = owner;

        public string Title { get; set; } = "Scout";

        public int Level { get; set; } = 3;
    }

    [Fact]
    public void A_model_publishes_under_its_class_name_and_ignores_unknown_names()
    {
        var store = new Store();
        var model = new HeroModel();

        model.BindAll(store);
        // The setter writes nothing to the store; BindProperty is what copies the 4 over the value
        // from BindAll.
        model.Level = 4;
        model.BindProperty("Level", store);
        model.BindProperty("Missing", store);
        model.BindAll();

        // Comparing the whole dictionary also proves that "Missing" added no key.
        Assert.Equal(
            new Dictionary<string, object?> { ["HeroModel.Title"] = "Scout", ["HeroModel.Level"] = 4 },
            store.Values
        );
    }

    [Fact]
    public void A_model_is_found_by_the_scene_object_it_wraps()
    {
        using var world = new TestWorld();
        var row = new SceneObject(world.World, "Row");
        var other = new HeroModel(new ViewObject(new SceneObject(world.World, "Other")));
        var mine = new HeroModel(new ViewObject(row));

        // The model without an owner comes first, so the search has to pass over a null. Row gets
        // a fresh ViewObject here, so the match must rest on the wrapped object, not on the
        // wrapper.
        Assert.Same(mine, IModelUtilities.FindModelBySceneObject([new HeroModel(), other, mine], new ViewObject(row)));
        Assert.Null(IModelUtilities.FindModelBySceneObject([other], new ViewObject(row)));
    }

    [Fact]
    public void Flow_entries_keep_their_place_and_missing_lists_are_not_stored()
    {
        var flow = new ViewFlowData();
        var first = flow.CreateGetView("Home");
        // A second entry of the same name goes behind the first; GetView must still return the
        // first.
        flow.views.Add(new ViewData { Name = "Home", Path = "second" });
        first.SetData("next", "a");
        first.SetData("back", "b");
        // Setting "next" again replaces its value in place, so the key order stays next, back.
        first.SetData("next", "c");

        Assert.Same(first, flow.GetView("Home"));
        Assert.Equal(["next", "back"], first.KeyData.Select(k => k.Key));
        Assert.Equal("c", first.GetValue("next"));
        // The list given for an absent key is not kept, so the added line is lost by the next
        // call.
        first.GetListValue("OnInit").Add("line");
        Assert.Empty(first.GetListValue("OnInit"));

        flow.StartView("UI/Home/Home");
        flow.ClearAllData();
        Assert.Equal("", flow.GetStartView());
        Assert.Equal(0, flow.GetNumView());
    }
}
