/*
 * Checks the reader and writer of saved records against samples made by another serialiser,
 * against each other, and against damaged input. A record is Base64 text around a binary form of
 * an ordered list of string pairs, so many tests decode it, alter bytes and encode it again. Input
 * that cannot be read must end in InvalidDataException and no other error.
 */
using com.korumbe.adv;

namespace Mirudeone.Tests;

public class SavedRecordTests
{
    /// <summary>
    /// The order matters, as it is compared too, and the last entry covers a null value.
    /// </summary>
    private static readonly KeyValuePair<string, string?>[] Entries =
    [
        new("ステージ", "1"),
        new("オープニング終了", "true"),
        new("itm_card", "true"),
        new("bg200_ポリタンク１を、取った", "false"),
        new("none", null),
    ];

    [Fact]
    public void Reads_the_records_of_another_serialiser()
    {
        Assert.Empty(SavedRecord.Read(SavedRecordSamples.NeverFilled));
        Assert.Equal(Entries, SavedRecord.Read(SavedRecordSamples.Filled).ToArray());
    }

    [Fact]
    public void Writes_its_entries_byte_for_byte_as_another_serialiser_does()
    {
        // Cuts away all that precedes the entry array, so only the bytes from there on have to
        // agree. If the marker is missing, the index is -1 and the slice throws.
        static byte[] FromTheEntryArrayOn(string record)
        {
            var bytes = Convert.FromBase64String(record);
            return bytes[bytes.AsSpan().IndexOf<byte>([7, 3, 0, 0, 0, 0, 1])..];
        }

        Assert.Equal(FromTheEntryArrayOn(SavedRecordSamples.Filled), FromTheEntryArrayOn(SavedRecord.Write(Entries)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(300)]
    public void Reads_back_what_it_wrote_in_order(int count)
    {
        // Keys count down, from "300" to "1" in the largest case, so a reader that sorted them
        // would fail. Every third value repeats a non-ASCII character i times, from an empty
        // string at 0 up to 297 characters.
        var entries = Enumerable.Range(0, count)
            .Select(i => new KeyValuePair<string, string?>($"{count - i}", i % 3 == 0 ? new string('長', i) : $"{i}")).ToArray();

        Assert.Equal(entries, SavedRecord.Read(SavedRecord.Write(entries)).ToArray());
    }

    [Fact]
    public void Entries_may_share_their_negative_ids()
    {
        var bytes = Convert.FromBase64String(SavedRecord.Write(Entries));
        ReadOnlySpan<byte> laterEntry = [0xFF, 0xFF, 0xFF, 0xFC, 0xFF, 0xFF, 0xFF];
        // The byte before the match is the lowest of a four-byte number, least significant byte
        // first. Setting it to 0xFC makes that number -4, the same as the one after it.
        bytes[bytes.AsSpan().IndexOf(laterEntry) - 1] = 0xFC;

        Assert.Equal(Entries, SavedRecord.Read(Convert.ToBase64String(bytes)).ToArray());
    }

    [Fact]
    public void Refuses_what_is_no_whole_dictionary_of_strings()
    {
        var bytes = Convert.FromBase64String(SavedRecordSamples.Filled);
        // Covers every cut, from no bytes at all to a single byte missing at the end.
        var cutShort = Enumerable.Range(0, bytes.Length).Select(length => Convert.ToBase64String(bytes, 0, length));
        var otherClass = bytes.ToArray();
        // Changes one letter of the class name and leaves its length alone, so only a check of the
        // name can refuse it.
        otherClass[bytes.AsSpan().IndexOf("Dictionary"u8)] = (byte)'F';
        // The last record names one key twice; it can be written, but reading must refuse it.
        string[] others = ["not Base64!", Convert.ToBase64String(otherClass), SavedRecord.Write([Entries[0], Entries[0]])];

        Assert.All(cutShort.Concat(others), record => Assert.Throws<InvalidDataException>(() => SavedRecord.Read(record)));
    }

    [Fact]
    public void Damage_anywhere_is_read_or_refused_in_little_memory()
    {
        var original = Convert.FromBase64String(SavedRecordSamples.Filled);
        // Each pattern is laid over every position in turn, so that lengths and counts in the
        // record also get very large values.
        byte[][] damages = [[0], [9], [13, 255], [14, 255, 255, 255, 127], [255, 255, 255, 7], [255, 255, 255, 255, 7]];
        foreach (var damage in damages)
        {
            for (var at = 0; at + damage.Length <= original.Length; at++)
            {
                var bytes = original.ToArray();
                damage.CopyTo(bytes, at);
                var before = GC.GetAllocatedBytesForCurrentThread();

                var error = Record.Exception(() => SavedRecord.Read(Convert.ToBase64String(bytes)));

                // Some damage only alters a text and still reads well, so no error is fine too.
                Assert.True(error is null or InvalidDataException, $"at {at}: {error}");
                // Holds each attempt, decoding included, below a million bytes, so a huge length
                // in the data must not be trusted with an allocation of that size.
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
            }
        }
    }
}
