/*
 * Pins down the binary form of TesJSON documents: the exact bytes written, what is read back, and
 * how damaged input fails. Write saves an item to memory, Read loads from a byte array, and
 * ReadThroughStream loads the same bytes through a stream that hides its buffer, so both reading
 * routes can be held to the same results. Most comparisons go through ToString, as a document read
 * back is a new set of objects. Malformed input must raise InvalidDataException without large
 * allocations or runaway recursion. The remaining tests cover files, Base64 and the effect of the
 * current culture.
 */
using System.Globalization;
using Tessery.Json;

namespace Tessery.Tests.Services.Json;

public class TesJSONBinaryTests
{
    /// <summary>
    /// Each row holds a case name, an item and its exact bytes. The writer picks the encoding from
    /// the text: "12" is stored as an int, but "007" and lowercase "true" stay text, because a
    /// number or bool would read back in a different form. Absent and empty text give the same
    /// bytes.
    /// </summary>
    public static TheoryData<string, TesJSONItem, byte[]> Fixtures => new()
    {
        { "text", new TesJSONData("abc"), [0x03, 0x03, 0x61, 0x62, 0x63] },
        { "lowercase true is text", new TesJSONData("true"), [0x03, 0x04, 0x74, 0x72, 0x75, 0x65] },
        { "two-byte UTF-8", new TesJSONData("é"), [0x03, 0x02, 0xC3, 0xA9] },
        { "leading zeros are text", new TesJSONData("007"), [0x03, 0x03, 0x30, 0x30, 0x37] },
        { "empty text", new TesJSONData(string.Empty), [0x03, 0x00] },
        { "absent text", new TesJSONData((string?)null), [0x03, 0x00] },
        { "int", new TesJSONData("12"), [0x04, 0x0C, 0x00, 0x00, 0x00] },
        { "negative int", new TesJSONData("-1"), [0x04, 0xFF, 0xFF, 0xFF, 0xFF] },
        { "float", new TesJSONData("0.5"), [0x07, 0x00, 0x00, 0x00, 0x3F] },
        { "negative float", new TesJSONData("-2.25"), [0x07, 0x00, 0x00, 0x10, 0xC0] },
        { "double", new TesJSONData("123456789.5"), [0x05, 0x00, 0x00, 0x00, 0x56, 0x34, 0x6F, 0x9D, 0x41] },
        { "bool", new TesJSONData("True"), [0x06, 0x01] },
        { "false", new TesJSONData("False"), [0x06, 0x00] },
        { "array", TesJSON.Parse("[1, 2]")!, [0x01, 0x02, 0x00, 0x00, 0x00, 0x04, 0x01, 0x00, 0x00, 0x00, 0x04, 0x02, 0x00, 0x00, 0x00] },
        { "empty array", new TesJSONArray(), [0x01, 0x00, 0x00, 0x00, 0x00] },
        { "object", TesJSON.Parse("{\"a\": \"x\", \"bc\": [] }")!, [0x02, 0x02, 0x00, 0x00, 0x00, 0x01, 0x61, 0x03, 0x01, 0x78, 0x02, 0x62, 0x63, 0x01, 0x00, 0x00, 0x00, 0x00] },
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Items_are_written_byte_for_byte_and_read_back_to_the_same_text(string aCase, TesJSONItem aItem, byte[] aBytes)
    {
        // The case name is passed as the failure message, so a mismatch tells which row broke.
        Assert.True(aBytes.SequenceEqual(Write(aItem)), aCase);
        Assert.Equal(aItem.ToString(), Read(aBytes).ToString());
    }

    [Fact]
    public void A_string_length_is_a_seven_bit_variable_length_integer()
    {
        var bytes = Write(new TesJSONData(new string('a', 200)));

        // 200 does not fit in seven bits: the low seven bits are 72, stored with the continuation
        // bit as 0xC8, and the remaining 1 follows as 0x01. The total of 203 is one tag byte, two
        // length bytes and 200 letters.
        Assert.Equal([0x03, 0xC8, 0x01], bytes[..3]);
        Assert.Equal(203, bytes.Length);
    }

    [Fact]
    public void Any_nonzero_boolean_byte_is_true_and_bytes_after_the_root_are_not_read()
    {
        Assert.Equal("True", Read([0x06, 0x02, 0xFF, 0xFF]).Value);
    }

    [Theory]
    [InlineData(new byte[] { 0x04, 0x2A, 0x00, 0x00, 0x00 }, "42")]
    [InlineData(new byte[] { 0x07, 0xCD, 0xCC, 0xCC, 0x3D }, "0.1")]
    [InlineData(new byte[] { 0x05, 0x9A, 0x99, 0x99, 0x99, 0x99, 0x99, 0xB9, 0x3F }, "0.1")]
    public void Typed_values_read_as_their_text_forms(byte[] aBytes, string aText)
    {
        var item = Read(aBytes);

        // ToString may wrap the value in quotes while Value does not, so the quotes are trimmed to
        // allow one expected text for both.
        Assert.Equal(aText, item.ToString().Trim('"'));
        Assert.Equal(aText, item.Value);
        // Writing to an item that came from typed binary data must replace its text, not leave the
        // loaded value showing.
        item.AsInt = 7;
        Assert.Equal("7", item.Value);
    }

    [Fact]
    public void Reading_from_a_stream_stops_just_after_the_document()
    {
        // Two documents back to back, five bytes and then three. A reader that took more than its
        // own document would leave the second load with nothing to start from.
        byte[] two = [0x04, 0x01, 0x00, 0x00, 0x00, 0x03, 0x01, 0x78];
        // This constructor exposes the underlying array through TryGetBuffer, while the plain one
        // below hides it, so a reader that treats the two differently is checked on both.
        using var visible = new MemoryStream(two, 0, two.Length, writable: false, publiclyVisible: true);
        using var hidden = new MemoryStream(two);

        foreach (var stream in new[] { visible, hidden })
        {
            Assert.Equal("1", TesJSONItem.LoadFromStream(stream).Value);
            Assert.Equal(5, stream.Position);
            Assert.Equal("x", TesJSONItem.LoadFromStream(stream).Value);
        }
    }

    [Fact]
    public void Long_names_and_texts_survive_both_readers()
    {
        var doc = new TesJSONObject();
        // Both lengths need more than one length byte, and the text takes 10,000 bytes in UTF-8
        // for its 5,000 characters, so a mix-up of characters and bytes would show.
        doc.Add(new string('n', 300), new string('é', 5000));

        var bytes = Write(doc);

        Assert.Equal(doc.ToString(), Read(bytes).ToString());
        Assert.Equal(doc.ToString(), ReadThroughStream(bytes).ToString());
    }

    [Fact]
    public void An_object_with_two_members_of_the_same_name_keeps_the_later_one()
    {
        // The count says two members, but both are named "k", with the texts "1" and "2"; the
        // result has a single child.
        byte[] bytes = [0x02, 0x02, 0x00, 0x00, 0x00, 0x01, 0x6B, 0x03, 0x01, 0x31, 0x01, 0x6B, 0x03, 0x01, 0x32];

        var doc = Read(bytes);

        Assert.Equal(1, doc.NumChildren);
        Assert.Equal("2", doc["k"].Value);
    }

    [Fact]
    public void Text_binary_text_round_trip_keeps_every_value()
    {
        // Mixes forms that are easily confused: True becomes a bool while true stays text, "007"
        // must keep its zeros, and the containers include empty and nested ones.
        const string text = "{\"name\": \"Ann \\\"A\\\"\", \"age\": 31, \"score\": 0.75, \"big\": 12345678.9, \"ok\": True, "
            + "\"raw\": true, \"zero\": \"007\", \"list\": [1, -2, 3.5, \"x\", [], {}], \"nested\": {\"deep\": {\"v\": \"1 2 3\"}}}";
        var doc = TesJSON.Parse(text)!;

        var again = TesJSONItem.LoadFromBase64(doc.SaveToBase64());

        Assert.Equal(doc.ToString(), again.ToString());
        Assert.Equal(doc.Export(string.Empty), again.Export(string.Empty));
    }

    /// <summary>
    /// The rows cover unknown tags, input that ends before a value is complete, a negative count,
    /// and string lengths that are too large or too long. In the fifth row the array announces two
    /// elements but holds one.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x08 }, "TesJSON Deserialize: Unknown tag 8")]
    [InlineData(new byte[] { 0x00 }, "TesJSON Deserialize: Unknown tag 0")]
    [InlineData(new byte[] { }, "TesJSON Deserialize: Unexpected end of data.")]
    [InlineData(new byte[] { 0x04, 0x01, 0x00 }, "TesJSON Deserialize: Unexpected end of data.")]
    [InlineData(new byte[] { 0x01, 0x02, 0x00, 0x00, 0x00, 0x06, 0x01 }, "TesJSON Deserialize: Unexpected end of data.")]
    [InlineData(new byte[] { 0x03, 0x05, 0x61 }, "TesJSON Deserialize: Unexpected end of data.")]
    [InlineData(new byte[] { 0x01, 0xFF, 0xFF, 0xFF, 0xFF }, "TesJSON Deserialize: Negative count -1.")]
    [InlineData(new byte[] { 0x03, 0xFF, 0xFF, 0xFF, 0xFF, 0x0F }, "TesJSON Deserialize: Malformed string length.")]
    [InlineData(new byte[] { 0x03, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF }, "TesJSON Deserialize: Malformed string length.")]
    [InlineData(new byte[] { 0x03, 0xFF, 0xFF, 0xFF, 0xFF, 0x10, 0x61 }, "TesJSON Deserialize: Malformed string length.")]
    public void Malformed_or_truncated_documents_fail_clearly(byte[] aBytes, string aMessage)
    {
        var fromMemory = Assert.Throws<InvalidDataException>(() => Read(aBytes));
        // Both routes must give the same message, so callers see no difference between a byte
        // array and a stream.
        var fromStream = Assert.Throws<InvalidDataException>(() => ReadThroughStream(aBytes));

        Assert.Equal(aMessage, fromMemory.Message);
        Assert.Equal(aMessage, fromStream.Message);
    }

    /// <summary>
    /// Counts and lengths here are int.MaxValue, which is valid as a number but far more than the
    /// few bytes that follow. The length ending in 0x07 still fits an int, unlike the one ending in
    /// 0x0F in the malformed rows, so it gets past the length check and must fail on missing data.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x01, 0xFF, 0xFF, 0xFF, 0x7F, 0x04, 0x01, 0x00, 0x00, 0x00 })]
    [InlineData(new byte[] { 0x02, 0xFF, 0xFF, 0xFF, 0x7F, 0x01, 0x61, 0x06, 0x01 })]
    [InlineData(new byte[] { 0x03, 0xFF, 0xFF, 0xFF, 0xFF, 0x07, 0x61, 0x62 })]
    public void A_corrupt_count_or_length_fails_without_allocating_for_it(byte[] aBytes)
    {
        // The counter covers the current thread alone, so tests running in parallel do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<InvalidDataException>(() => Read(aBytes));
        Assert.Throws<InvalidDataException>(() => ReadThroughStream(aBytes));

        // One mebibyte leaves room for the exceptions and small buffers of both reads, yet is far
        // below what reserving space for two billion entries would take.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
    }

    [Fact]
    public void Nesting_beyond_the_limit_fails_instead_of_exhausting_the_stack()
    {
        // Each five-byte block is an array of one element, and that element is the next block,
        // giving 100,000 levels. A stack overflow cannot be caught in .NET and would end the whole
        // test process, so the reader has to stop first.
        var bytes = Enumerable.Repeat<byte[]>([0x01, 0x01, 0x00, 0x00, 0x00], 100_000).SelectMany(b => b).ToArray();

        var error = Assert.Throws<InvalidDataException>(() => Read(bytes));
        // Just the start of the message is compared, which leaves the limit itself free to change.
        Assert.StartsWith("TesJSON Deserialize: Nesting deeper than", error.Message);
    }

    [Fact]
    public void Files_hold_text_or_binary_documents_and_their_folders_are_created()
    {
        var folder = Directory.CreateTempSubdirectory("tesjson-").FullName;
        try
        {
            var doc = TesJSON.Parse("{\"a\": [1, \"two\"], \"b\": {\"c\": 0.5}}")!;
            // Neither "nested" nor "other" exists yet, so saving has to create them.
            var textFile = Path.Combine(folder, "nested", "doc.json");
            var binaryFile = Path.Combine(folder, "other", "doc.bytes");

            doc.SaveToFileAsText(textFile);
            doc.SaveToFileAsStream(binaryFile);
            // The second save goes over an existing file; the byte comparison below would fail if
            // it appended.
            doc.SaveToFileAsStream(binaryFile);

            // The text file is the export with an empty indent argument plus one newline.
            Assert.Equal(doc.Export(string.Empty) + "\n", File.ReadAllText(textFile));
            Assert.Equal(doc.ToString(), TesJSON.LoadFromFileAsText(textFile)!.ToString());
            Assert.Equal(Write(doc), File.ReadAllBytes(binaryFile));
            Assert.Equal(doc.ToString(), TesJSON.LoadFromFileAsStream(binaryFile).ToString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Loading_a_missing_text_file_fails_with_its_message()
    {
        var missing = Path.Combine(Path.GetTempPath(), "no-such-folder-tesjson", "none.json");

        var error = Assert.Throws<FileNotFoundException>(() => TesJSON.LoadFromFileAsText(missing));

        Assert.Equal("TesJSONItem LoadFromTextFile: File `" + missing + "` not found.", error.Message);
    }

    /// <summary>
    /// "12" takes five bytes as an int, which Base64 turns into eight characters, the last being
    /// padding.
    /// </summary>
    [Fact]
    public void Base64_uses_the_standard_alphabet_with_padding() =>
        Assert.Equal("BAwAAAA=", new TesJSONData("12").SaveToBase64());

    [Fact]
    public void In_a_decimal_comma_culture_only_comma_texts_are_written_as_floats()
    {
        var previous = CultureInfo.CurrentCulture;
        // Cloned because InvariantCulture is read-only and its separators could not be changed.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = comma;
        try
        {
            Assert.Equal("1,5", new TesJSONData(1.5f).Value);
            Assert.Equal(1.5f, new TesJSONData("1,5").AsFloat);
            Assert.Equal([0x07, 0x00, 0x00, 0xC0, 0x3F], Write(new TesJSONData("1,5")));
            // With a decimal comma, "0.5" is not the text a float would read back as, so it is
            // stored as text and keeps its point.
            Assert.Equal([0x03, 0x03, 0x30, 0x2E, 0x35], Write(new TesJSONData("0.5")));
            Assert.Equal("1,5", Read([0x07, 0x00, 0x00, 0xC0, 0x3F]).Value);
        }
        finally
        {
            // Restored even when an assertion fails, so that later code on this thread does not
            // run with the comma culture.
            CultureInfo.CurrentCulture = previous;
        }
    }

    private static byte[] Write(TesJSONItem aItem)
    {
        using var memory = new MemoryStream();
        aItem.SaveToStream(memory);
        // ToArray copies just the bytes written, not the spare capacity of the buffer.
        return memory.ToArray();
    }

    private static TesJSONItem Read(byte[] aBytes) => TesJSON.LoadFromAsStream(aBytes);

    /// <summary>Through a stream whose buffer is hidden, as a file or network stream would be.</summary>
    private static TesJSONItem ReadThroughStream(byte[] aBytes)
    {
        using var stream = new MemoryStream(aBytes);
        return TesJSONItem.LoadFromStream(stream);
    }
}
