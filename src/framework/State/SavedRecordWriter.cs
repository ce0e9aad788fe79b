/*
 * Writes a dictionary of strings as a binary stream that SavedRecord turns into Base64 and can
 * read back. WriteDictionary emits the header, the dictionary's layout and values, the comparer,
 * the entries and the end mark, in that order. Records point to one another by id, and the id
 * counter and string table last as long as the writer, so each writer serves one dictionary.
 */
using System.Formats.Nrbf;
using System.Text;

namespace com.korumbe.adv;

/// <summary>Writes the few MS-NRBF records that make up a dictionary of strings.</summary>
internal sealed class SavedRecordWriter(Stream stream) : BinaryWriter(stream, Encoding.UTF8, leaveOpen: true)
{
    private const string StringClass = "System.String, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    private const string TypeArguments = $"[[{StringClass}],[{StringClass}]]";
    private const string DictionaryClass = $"System.Collections.Generic.Dictionary`2{TypeArguments}";
    private const string EntryClass = $"System.Collections.Generic.KeyValuePair`2{TypeArguments}";
    private const string ComparerClass = "System.Collections.Generic.InternalStringComparer";

    /// <summary>
    /// Entries take negative ids and strings positive ones, both from one counter that starts at 4,
    /// above the three fixed ids.
    /// </summary>
    private const int DictionaryId = 1, ComparerId = 2, ArrayId = 3, FirstEntryId = -4;
    private const byte PrimitiveMember = 0, StringMember = 1, SystemClassMember = 3, Int32Primitive = 8, SingleArray = 0;

    private readonly Dictionary<string, int> stringIds = [];
    private int nextId = -FirstEntryId;

    public void WriteDictionary(IReadOnlyCollection<KeyValuePair<string, string?>> entries)
    {
        Begin(SerializationRecordType.SerializedStreamHeader, DictionaryId, -1, 1, 0);

        BeginClass(DictionaryId, DictionaryClass, "Version", "Comparer", "HashSize", "KeyValuePairs");
        // One type code per member, in the order of the names above; the four writes that follow
        // give each code's detail in the same order.
        Write([PrimitiveMember, SystemClassMember, PrimitiveMember, SystemClassMember]);
        Write(Int32Primitive);
        Write(ComparerClass);
        Write(Int32Primitive);
        Write(EntryClass + "[]");

        // The values follow in member order. Comparer and array are only references here, to
        // records written further down under ids 2 and 3.
        Write(entries.Count);
        Begin(SerializationRecordType.MemberReference, ComparerId);
        Write(Math.Max(1, entries.Count));
        Begin(SerializationRecordType.MemberReference, ArrayId);

        BeginClass(ComparerId, ComparerClass);
        WriteEntries(entries);
        Begin(SerializationRecordType.MessageEnd);
    }

    private void WriteEntries(IReadOnlyCollection<KeyValuePair<string, string?>> entries)
    {
        Begin(SerializationRecordType.BinaryArray, ArrayId);
        Write(SingleArray);
        Write(1);
        Write(entries.Count);
        Write(SystemClassMember);
        Write(EntryClass);

        foreach (var (key, value) in entries)
        {
            // With entries a=true and b=true, the first gets -4, "a" 5 and "true" 6; the second
            // gets -7 and "b" 8.
            var id = -nextId++;
            if (id == FirstEntryId)
            {
                BeginClass(id, EntryClass, "key", "value");
                Write([StringMember, StringMember]);
            }
            else
            {
                // Later entries reuse the layout that the first one spelled out, by naming its id.
                Begin(SerializationRecordType.ClassWithId, id, FirstEntryId);
            }

            WriteText(key);
            WriteText(value);
        }
    }

    private void WriteText(string? text)
    {
        if (text is null)
        {
            Begin(SerializationRecordType.ObjectNull);
        }
        else if (stringIds.TryAdd(text, nextId++))
        {
            Begin(SerializationRecordType.BinaryObjectString, stringIds[text]);
            Write(text);
        }
        else
        {
            Begin(SerializationRecordType.MemberReference, stringIds[text]);
        }
    }

    private void BeginClass(int id, string name, params ReadOnlySpan<string> members)
    {
        Begin(SerializationRecordType.SystemClassWithMembersAndTypes, id);
        Write(name);
        Write(members.Length);
        // BinaryWriter puts the length before each string, which is the form the format expects.
        foreach (var member in members) Write(member);
    }

    private void Begin(SerializationRecordType type, params ReadOnlySpan<int> fields)
    {
        Write((byte)type);
        foreach (var field in fields) Write(field);
    }
}
