/*
 * Pins down how ContextProperty handles work with the one shared UserContext. A handle finds or
 * creates its property by key on first use, delivers values to its own subscribers, and the
 * context announces the same changes to whoever subscribes to it. Because UserContext.Instance
 * outlives a single test, the tests that touch it take fresh keys from NewKey and count only
 * announcements for their own key.
 */
using Corvane.Framework.Context;
using R3;

namespace Corvane.Framework.Tests.Context;

public class UserContextTests
{
    /// <summary>
    /// Has no equality of its own, so two records with the same Gold are still different values to
    /// a property.
    /// </summary>
    sealed class Record
    {
        public int Gold;
    }

    static string NewKey() => "test-" + Guid.NewGuid().ToString("N");

    [Fact]
    public void WritesRaiseOnlyOnChangeByTheValuesOwnEquality()
    {
        var text = new ContextProperty<string>(NewKey());
        var record = new ContextProperty<Record>(NewKey());
        var texts = new List<string>();
        var records = 0;
        text.Subscribe(texts.Add);
        record.Subscribe(_ => records++);

        text.Value = "abc";
        text.Value = "abc";
        // SetAndRaise raises even though the value is equal, which gives the second "abc"; the
        // plain repeated write before it gives nothing.
        text.SetAndRaise("abc");
        var r = new Record { Gold = 1 };
        record.Value = r;
        record.Value = r;
        record.Value = new Record { Gold = 1 };
        record.Value = null!;
        record.Value = null!;

        Assert.Equal([null!, "abc", "abc"], texts);
        Assert.Equal(1 + 2 + 1, records); // the initial default, two new objects, then none over a record
    }

    [Fact]
    public void FirstUseAnnouncesTheNewPropertyOnceBeforeAnyWrite()
    {
        var key = NewKey();
        var announced = new List<(string Key, object? Value)>();
        using var sub = UserContext.Instance.Subscribe(p => announced.Add((p.Key, p.Value)));
        var handle = new ContextProperty<int>(key);
        Assert.DoesNotContain(announced, a => a.Key == key); // nothing until first use

        // Subscribing is the first use: it creates the property with the default 0, and the
        // context announces that before the 5 is written. Constructing the handle alone creates
        // nothing.
        handle.Subscribe(_ => { });
        handle.Value = 5;

        Assert.Equal([(key, (object?)0), (key, (object?)5)], announced.Where(a => a.Key == key));
    }

    [Fact]
    public void SubscriberReceivesTheCurrentValueInsideSubscribe()
    {
        var handle = new ContextProperty<int>(NewKey()) { Value = 7 };
        int seen = 0;
        handle.Subscribe(v => seen = v);
        Assert.Equal(7, seen);
    }

    /// <summary>
    /// The indexer tells a missing key from an empty one: missing gives a null reference, while a
    /// property holding null gives the text "null". Strings come back as they are, without JSON
    /// quotes, and other values as JSON.
    /// </summary>
    [Fact]
    public void ItemGivesTextJsonOrNone()
    {
        var ctx = UserContext.Instance;
        string absent = NewKey(),
            none = NewKey(),
            text = NewKey(),
            number = NewKey();
        ctx.GetOrCreate(none, typeof(Record), null);
        ctx.GetOrCreate(text, typeof(string), "abc");
        ctx.GetOrCreate(number, typeof(int), 5);

        Assert.Null(ctx[absent]);
        Assert.Equal("null", ctx[none]);
        Assert.Equal("abc", ctx[text]);
        Assert.Equal("5", ctx[number]);
    }

    [Fact]
    public void GetOrCreateKeepsTheValueAndRefusesAnotherType()
    {
        var ctx = UserContext.Instance;
        var key = NewKey();
        var first = ctx.GetOrCreate(key, typeof(int), 1)!;
        first.Value = 9;
        using var log = new LogCapture();

        // The property already exists with the same type, so the third argument is ignored: the
        // value stays 9 and does not go back to 1.
        Assert.Same(first, ctx.GetOrCreate(key, typeof(int), 1));
        Assert.Equal(9, first.Value);
        Assert.Null(ctx.GetOrCreate(key, typeof(string), null));
        Assert.Equal(1, log.Count("Invalid Cast System.String to System.Int32"));
    }

    /// <summary>
    /// The key already belongs to an int, so the string handle has no property to work on. Its
    /// write is dropped and logged, the stored 3 stays, and its subscriber does not even get the
    /// usual first value.
    /// </summary>
    [Fact]
    public void HandleOnAClashedKeyReadsTheDefaultAndRefusesWrites()
    {
        var key = NewKey();
        UserContext.Instance.GetOrCreate(key, typeof(int), 3);
        var handle = new ContextProperty<string>(key);
        using var log = new LogCapture();

        handle.Value = "x";
        var received = 0;
        handle.Subscribe(_ => received++);

        Assert.Null(handle.Value);
        Assert.Equal(3, UserContext.Instance.Get(key)!.Value);
        Assert.Equal(0, received);
        Assert.NotEmpty(log.Lines);
    }

    /// <summary>
    /// The handle took hold of its property when 1 was written, before the removal. It goes on
    /// using that object, and the context still announces its changes, while a later GetOrCreate
    /// under the key makes a separate property.
    /// </summary>
    [Fact]
    public void RemovedPropertyStaysLiveForItsHandlesAndIsStillAnnounced()
    {
        var key = NewKey();
        var handle = new ContextProperty<int>(key) { Value = 1 };
        UserContext.Instance.Remove(key);
        var announced = 0;
        using var sub = UserContext.Instance.Subscribe(p => announced += p.Key == key ? 1 : 0);

        handle.Value = 2;

        Assert.Equal(2, handle.Value);
        Assert.Equal(1, announced);
        Assert.False(UserContext.Instance.Has(key));
        Assert.NotSame(handle.RawData, UserContext.Instance.GetOrCreate(key, typeof(int), 0));
    }

    [Fact]
    public void DisposeEndsHandleSubscriptionsButNotTheHandle()
    {
        var handle = new ContextProperty<int>(NewKey());
        var seen = new List<int>();
        handle.Subscribe(seen.Add);
        handle.Dispose();
        handle.Value = 4;
        // The 4 was written while no subscription was live, so the list gets it only here, as the
        // current value. The 5 comes after this subscription has ended and is not seen.
        handle.Subscribe(seen.Add); // ends at once, after the current value is delivered
        handle.Value = 5;

        Assert.Equal(5, handle.Value);
        Assert.Equal([0, 4], seen);
    }

    /// <summary>
    /// Reflection's full name joins a nested type to its outer type with a plus sign, so the key
    /// contains "+Record".
    /// </summary>
    [Fact]
    public void KeylessHandleUsesTheTypesFullName() =>
        Assert.Equal("Corvane.Framework.Tests.Context.UserContextTests+Record", new ContextProperty<Record>().Key);
}
