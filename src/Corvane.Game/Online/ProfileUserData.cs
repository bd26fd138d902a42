/*
 * Turns a table of texts into the bytes of a serialised hash table and back, with DataHashtable as
 * the state between the two directions. For saving, Pub_SetDictionary fills the table and
 * GetBytesData writes the records by hand; for loading, SetBytesData decodes the bytes and
 * Pub_GetDictionary hands out a typed copy. The writer emits the table's members and then its two
 * arrays, while the reader uses only those arrays, Keys and Values, matched by index.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;
using Corvane.Engine;

namespace Corvane.Game.Online;

/// <summary>
/// The cloud copy of the save: a table of text keys and text values in the binary object format of a serialised
/// hash table. Only that shape is read back; nothing in the bytes chooses a type to build.
/// </summary>
public sealed class ProfileUserData
{
    const string HashtableClass = "System.Collections.Hashtable";
    const float LoadFactor = 0.72f;

    // Record types of the binary object format.
    const byte SerializedStreamHeader = 0;
    const byte SystemClassWithMembersAndTypes = 4;
    const byte BinaryObjectString = 6;
    const byte MemberReference = 9;
    const byte ObjectNull = 10;
    const byte MessageEnd = 11;
    const byte ArraySingleObject = 16;

    // Member type kinds and primitive kinds.
    const byte Primitive = 0;
    const byte SystemClass = 3;
    const byte ObjectArray = 5;
    const byte PrimitiveInt32 = 8;
    const byte PrimitiveSingle = 11;

    /// <summary>
    /// Empty at first, and null after SetBytesData decoded some other object. Pub_GetDictionary and
    /// GetBytesData treat null like an empty table.
    /// </summary>
    public Hashtable? DataHashtable = [];

    public void Pub_SetDictionary(IReadOnlyDictionary<string, string> table)
    {
        var copy = new Hashtable(table.Count);
        foreach (var (key, value) in table)
            copy[key] = value;
        DataHashtable = copy;
    }

    /// <summary>Every pair as text; a key or value that is not text fails with <see cref="InvalidCastException"/>.</summary>
    public Dictionary<string, string> Pub_GetDictionary()
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        if (DataHashtable is null)
            return result;
        foreach (DictionaryEntry entry in DataHashtable)
            result[(string)entry.Key] = (string)entry.Value!;
        return result;
    }

    public byte[] GetBytesData()
    {
        // Collected in one pass, so key i and value i stay partners in the two arrays, and a cast
        // that fails does so before anything is written.
        var pairs = new List<(string Key, string Value)>();
        if (DataHashtable is not null)
            foreach (DictionaryEntry entry in DataHashtable)
                pairs.Add(((string)entry.Key, (string)entry.Value!));

        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true))
        {
            w.Write(SerializedStreamHeader);
            w.Write(1); // root object id
            w.Write(-1); // header id
            w.Write(1); // major version
            w.Write(0); // minor version

            w.Write(SystemClassWithMembersAndTypes);
            w.Write(1); // object id
            w.Write(HashtableClass);
            string[] members = ["LoadFactor", "Version", "Comparer", "HashCodeProvider", "HashSize", "Keys", "Values"];
            w.Write(members.Length);
            foreach (var name in members)
                w.Write(name);
            // One kind per member in the order of the names, then extra type details for the kinds
            // that need them: Single for LoadFactor, Int32 for Version, a class name each for
            // Comparer and HashCodeProvider, Int32 for HashSize. The two object arrays need none.
            w.Write([Primitive, Primitive, SystemClass, SystemClass, Primitive, ObjectArray, ObjectArray]);
            w.Write(PrimitiveSingle);
            w.Write(PrimitiveInt32);
            w.Write("System.Collections.IComparer");
            w.Write("System.Collections.IHashCodeProvider");
            w.Write(PrimitiveInt32);

            // The values follow in the order of the names. Comparer and HashCodeProvider are null,
            // and Keys and Values only point to ids 2 and 3, the arrays written below.
            w.Write(LoadFactor);
            w.Write(pairs.Count); // version: one change per added pair
            w.Write(ObjectNull);
            w.Write(ObjectNull);
            w.Write(BucketCount(pairs.Count));
            w.Write(MemberReference);
            w.Write(2);
            w.Write(MemberReference);
            w.Write(3);

            // The table holds id 1 and the arrays 2 and 3, so texts start at 4: with two pairs the
            // keys get 4 and 5, the values 6 and 7.
            int nextId = 4;
            WriteArray(w, 2, pairs.Select(p => p.Key), pairs.Count, ref nextId);
            WriteArray(w, 3, pairs.Select(p => p.Value), pairs.Count, ref nextId);
            w.Write(MessageEnd);
        }
        // The writer is disposed, and so flushed, before this copy is taken; leaveOpen keeps the
        // stream usable until then.
        return stream.ToArray();
    }

    /// <summary>
    /// Writes the array header and then one string record per item, so count must match the items.
    /// nextId is passed by reference because ids must stay unique across both arrays.
    /// </summary>
    static void WriteArray(BinaryWriter w, int id, IEnumerable<string> items, int count, ref int nextId)
    {
        w.Write(ArraySingleObject);
        w.Write(id);
        w.Write(count);
        foreach (var item in items)
        {
            w.Write(BinaryObjectString);
            w.Write(nextId++);
            w.Write(item);
        }
    }

    /// <summary>The smallest prime that holds the pairs at the table's load factor.</summary>
    static int BucketCount(int count)
    {
        // Ten pairs give 10 / 0.72 = 13.9, rounded up to 14, and the next prime is 17. An empty
        // table gets 3.
        int min = Math.Max(3, (int)Math.Ceiling(count / LoadFactor));
        for (int n = min; ; n++)
            if (IsPrime(n))
                return n;
    }

    static bool IsPrime(int n)
    {
        // Even numbers are settled here, so only odd divisors up to the square root remain.
        // BucketCount passes 3 or more; 1 would count as prime.
        if (n % 2 == 0)
            return n == 2;
        for (int d = 3; d * d <= n; d += 2)
            if (n % d == 0)
                return false;
        return true;
    }

    /// <summary>
    /// Reads a table of texts. Bytes that hold another object leave <see cref="DataHashtable"/> as nothing; bytes that
    /// are not in the format, or a key or value that is not text, throw <see cref="InvalidDataException"/>.
    /// </summary>
    public void SetBytesData(byte[] bytes)
    {
        SerializationRecord root;
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            root = NrbfDecoder.Decode(stream, leaveOpen: false);
        }
        catch (Exception e)
            when (e
                    is SerializationException
                        or NotSupportedException
                        or EndOfStreamException
                        or IOException
                        or ArgumentException
                        or OverflowException
                        or FormatException
                        or DecoderFallbackException
            )
        {
            throw new InvalidDataException("The cloud copy is not a readable save: " + e.Message, e);
        }
        if (root is not ClassRecord table || table.TypeName.FullName != HashtableClass)
        {
            DataHashtable = null;
            return;
        }
        try
        {
            var keys = Texts(table.GetArrayRecord("Keys"));
            var values = Texts(table.GetArrayRecord("Values"));
            if (keys.Length != values.Length)
                throw new InvalidDataException("The cloud copy's keys and values differ in number.");
            var result = new Hashtable(keys.Length);
            // A repeated key keeps its last value, and a null value stays null.
            for (int i = 0; i < keys.Length; i++)
                result[keys[i] ?? throw new InvalidDataException("The cloud copy holds an empty key.")] = values[i];
            // Assigned only after every pair was read, so a throw leaves the previous table in
            // place.
            DataHashtable = result;
        }
        catch (Exception e)
            when (e
                    is SerializationException
                        or InvalidOperationException
                        or InvalidCastException
                        or KeyNotFoundException
                        or ArgumentException
            )
        {
            // An InvalidDataException thrown inside the block is not in the filter, so it passes
            // with its own message.
            throw new InvalidDataException("The cloud copy is not a table of texts: " + e.Message, e);
        }
    }

    static string?[] Texts(ArrayRecord? array)
    {
        if (array is not SZArrayRecord<SerializationRecord> items)
            throw new InvalidDataException("The cloud copy's table has no list of texts.");
        var records = items.GetArray();
        var texts = new string?[records.Length];
        for (int i = 0; i < records.Length; i++)
            texts[i] = records[i] switch
            {
                null => null,
                PrimitiveTypeRecord<string> text => text.Value,
                _ => throw new InvalidDataException("The cloud copy holds a value that is not text."),
            };
        return texts;
    }

    /// <summary>
    /// Logs the entries without casting, so values that are not text are shown too.
    /// </summary>
    public void Pub_DebugData()
    {
        if (DataHashtable is null)
            return;
        foreach (DictionaryEntry entry in DataHashtable)
            Log.Info(string.Format("SyncDataController Pub_DebugData key = {0} ; value = {1}", entry.Key, entry.Value));
    }
}
