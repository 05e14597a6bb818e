/*
 * Checks how objects with JsonField marks are turned into JSON members and back, using the nested
 * Settings class and GridPoint struct as samples. Serialize builds a document from the marked
 * fields, and Deserialize fills a given instance from a document and returns it. The tests cover
 * the text form of each supported type, what a missing member does to a field, and the special
 * rules for enumerations and null references. The expected texts depend on the names and the order
 * of the fields in Settings.
 */
using System.Numerics;
using Engine;
using Tessery.Json;

namespace Tessery.Tests.Services.Json;

public class TesJSONMappingTests
{
    /// <summary>
    /// The values leave a gap, so a number such as 7 names no member and can test the fallback.
    /// </summary>
    public enum Mood
    {
        Calm = 0,
        Angry = 3,
    }

    [Fact]
    public void Serialize_writes_marked_fields_in_field_order()
    {
        var settings = new Settings
        {
            title = "Run \"fast\"",
            level = -4,
            speed = 2.5f,
            sound = true,
            offset = new Vector2(1f, 2f),
            spawn = new Vector3(1f, 2f, 3f),
            facing = new Quaternion(0f, 0f, 0f, 1f),
            tint = new Color(1f, 0f, 0f, 1f),
            mood = Mood.Angry,
            weights = [0.5f, 1f],
            counts = [3, -1],
            unmarked = 99,
            other = 1.5d,
        };

        var data = TesJSON.Serialize(settings);

        // Only whole numbers stand bare: 2.5 is quoted, while the weight 1f becomes the text 1 and
        // loses its quotes. The fields unmarked, other and boxed are missing from the text, the
        // last two although they carry the mark.
        Assert.Equal(
            "{ \"title\": \"Run \\\"fast\\\"\", \"level\": -4, \"speed\": \"2.5\", \"sound\": \"True\", \"offset\": \"1 2\", "
            + "\"spawn\": \"1 2 3\", \"facing\": \"0 0 0 1\", \"tint\": \"#FF0000FF\", \"mood\": \"Angry\", "
            + "\"weights\": [ \"0.5\", 1 ], \"counts\": [ 3, -1 ] }",
            data.ToString());
    }

    [Fact]
    public void Deserialize_reads_the_members_back_into_the_fields()
    {
        var original = new Settings
        {
            title = "t",
            level = 7,
            speed = 0.25f,
            sound = true,
            offset = new Vector2(-1f, 0.5f),
            spawn = new Vector3(4f, 5f, 6f),
            facing = new Quaternion(0.5f, 0.5f, 0.5f, 0.5f),
            tint = new Color(0f, 1f, 0f, 0.2f),
            mood = Mood.Angry,
            weights = [1.5f],
            counts = [1, 2, 3],
        };
        var text = TesJSON.Serialize(original).ToString();

        // Going through text rather than the document in memory also proves that the written form
        // can be parsed into the same values.
        var copy = TesJSON.Deserialize(TesJSON.Parse(text)!.AsObject!, new Settings());

        Assert.Equal(original.title, copy.title);
        Assert.Equal(original.level, copy.level);
        Assert.Equal(original.speed, copy.speed);
        Assert.Equal(original.sound, copy.sound);
        Assert.Equal(original.offset, copy.offset);
        Assert.Equal(original.spawn, copy.spawn);
        Assert.Equal(original.facing, copy.facing);
        // A colour is stored with two hex digits per channel, so alpha survives only in steps of
        // 1/255: 0.2 * 255 = 51, hence 51 / 255.
        Assert.Equal(new Color(0f, 1f, 0f, 51 / 255f), copy.tint);
        Assert.Equal(Mood.Angry, copy.mood);
        Assert.Equal(original.weights, copy.weights);
        Assert.Equal(original.counts, copy.counts);
    }

    [Fact]
    public void Deserialize_from_an_empty_object_gives_rest_values_and_adds_them_as_members()
    {
        var data = new TesJSONObject();

        // The starting values differ from the rest values, so a field left untouched would show:
        // level must fall from 5 to 0 and counts must lose its 9.
        var result = TesJSON.Deserialize(data, new Settings { level = 5, mood = Mood.Angry, counts = [9] });

        Assert.Equal(0, result.level);
        Assert.Equal(string.Empty, result.title);
        Assert.Equal(Vector3.Zero, result.spawn);
        Assert.Equal(Quaternion.Identity, result.facing);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), result.tint);
        Assert.Empty(result.counts);
        // An enumeration is the exception: without a member it keeps the value it had.
        Assert.Equal(Mood.Angry, result.mood);
        Assert.Equal(0, data["level"].AsInt);
        Assert.True(data.ContainsKey("level"));
        // The type check tells a stored array from the placeholder that a lookup of a missing
        // member returns.
        Assert.IsType<TesJSONArray>(data["counts"]);
        Assert.False(data.ContainsKey("unmarked"));
    }

    /// <summary>
    /// Names match by exact case, so "calm" fails like the unknown "Sleepy". The number 3 is
    /// accepted because a member has that value; 7 belongs to none, so the field stays Angry.
    /// </summary>
    [Theory]
    [InlineData("Calm", Mood.Calm)]
    [InlineData("3", Mood.Angry)]
    [InlineData("7", Mood.Angry)]
    [InlineData("Sleepy", Mood.Angry)]
    [InlineData("calm", Mood.Angry)]
    public void An_enumeration_reads_a_member_name_or_number_and_otherwise_keeps_its_value(string aText, Mood aExpected)
    {
        var data = new TesJSONObject();
        data.Add("mood", aText);

        var result = TesJSON.Deserialize(data, new Settings { mood = Mood.Angry });

        Assert.Equal(aExpected, result.mood);
    }

    [Fact]
    public void Absent_arrays_are_written_as_empty_and_an_absent_text_stays_absent()
    {
        var data = TesJSON.Serialize(new Settings { title = null!, weights = null!, counts = null! });

        // The null lives on in the document in memory, and reading from that same document hands
        // it back in place of "kept?". Only the written text turns it into an empty string.
        Assert.Null(data["title"].Value);
        Assert.Null(TesJSON.Deserialize(data, new Settings { title = "kept?" }).title);
        Assert.StartsWith("{ \"title\": \"\", ", data.ToString(), StringComparison.Ordinal);
        Assert.Equal("[  ]", data["weights"].ToString());
        Assert.Equal("[  ]", data["counts"].ToString());
    }

    [Fact]
    public void Value_types_are_mapped_too()
    {
        var data = new TesJSONObject();
        data.Add("x", "12");

        // A struct is copied when passed, so the filled value has to be taken from the return
        // value. The member holds the text 12, which is converted to the integer.
        var point = TesJSON.Deserialize(data, new GridPoint());

        Assert.Equal(12, point.x);
        Assert.Equal("{ \"x\": 12 }", TesJSON.Serialize(point).ToString());
    }

    public struct GridPoint
    {
        [JsonField("x")] public int x;
    }

    /// <summary>
    /// Field order is part of the test data: moving or renaming a marked field changes the text
    /// expected from Serialize.
    /// </summary>
    public sealed class Settings
    {
        [JsonField("title")] public string title = string.Empty;
        [JsonField("level")] public int level;
        [JsonField("speed")] public float speed;
        [JsonField("sound")] public bool sound;
        [JsonField("offset")] public Vector2 offset;
        [JsonField("spawn")] public Vector3 spawn;
        [JsonField("facing")] public Quaternion facing;
        [JsonField("tint")] public Color tint;
        [JsonField("mood")] public Mood mood;
        [JsonField("weights")] public float[] weights = [];
        [JsonField("counts")] public int[] counts = [];
        public int unmarked;
        [JsonField("other")] public double other;
        [JsonField("boxed")] public object boxed = 5;
    }
}
