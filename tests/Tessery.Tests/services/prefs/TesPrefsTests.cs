/*
 * Checks how marked fields of an object are written to and read from the preference store, and how
 * stored text is parsed. Most tests fill a Box or put raw values straight into Preferences, call
 * TesPrefs.Serialize or Deserialize, then compare fields or stored text. Box gives one field per
 * supported type, plus an unsupported and an unmarked one, while DerivedBox adds a field that only
 * its own type declares. A missing key leaves its field alone, whereas unreadable text generally
 * gives a fallback value.
 */
using System.Numerics;
using Engine;
using Tessery.Prefs;

namespace Tessery.Tests.Services.Prefs;

public sealed class TesPrefsTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    public enum Mood
    {
        Calm = 0,
        Happy = 1,
    }

    /// <summary>
    /// Members are separate bits, and the attribute makes the combined value print as "Sound,
    /// Vibro", which is the text stored.
    /// </summary>
    [Flags]
    public enum Senses
    {
        None = 0,
        Sound = 1,
        Vibro = 2,
    }

    [Fact]
    public void Every_field_type_round_trips_through_the_store()
    {
        // The values are chosen to strain the text forms: spaces inside strings, a long beyond the
        // int range, negatives and fractions. They differ from the initial values in Box, so an
        // unread field would show up.
        var written = new Box
        {
            text = "a b|c",
            integer = -7,
            single = 1.25f,
            wide = 9_000_000_000L,
            flag = true,
            flat = new Vector2(1.5f, -2f),
            point = new Vector3(0.1f, 2f, -3.75f),
            rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f),
            tint = new Color(1f, 128f / 255f, 0f),
            mood = Mood.Happy,
            senses = Senses.Sound | Senses.Vibro,
            weights = [0.5f, -1f, 3f],
            counts = [3, 0, -5],
            names = ["first name", "second"],
        };

        TesPrefs.Serialize(written);
        var read = new Box();
        TesPrefs.Deserialize(read);

        // The unsupported and unmarked fields match only because both boxes still hold their
        // initial values.
        Assert.Equivalent(written, read, strict: true);
        // The green part 128/255 becomes hexadecimal 80. The stored text has six digits and no
        // alpha.
        Assert.Equal("FF8000", Preferences.GetString("tint"));
        Assert.Equal(1, Preferences.GetInt("flag"));
        Assert.Equal("9000000000", Preferences.GetString("wide"));
        Assert.Equal("Happy", Preferences.GetString("mood"));
        Assert.Equal("Sound, Vibro", Preferences.GetString("senses"));
        Assert.Equal("0.5 -1 3", Preferences.GetString("weights"));
    }

    [Fact]
    public void Empty_store_leaves_every_field_as_it_was()
    {
        // Null arrays must stay null rather than become empty. The alpha of 0.5 would not survive
        // the six-digit colour text, so keeping it shows that the field was not touched.
        var box = new Box { text = null, weights = null, counts = null, tint = new Color(0.3f, 0.3f, 0.3f, 0.5f) };
        var before = new Box { text = null, weights = null, counts = null, tint = box.tint };

        TesPrefs.Deserialize(box);

        Assert.Equivalent(before, box, strict: true);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(0, false)]
    [InlineData(-3, false)]
    public void Stored_integer_reads_back_as_a_flag_when_above_zero(int aStored, bool aExpected)
    {
        Preferences.SetInt("flag", aStored);
        // Starts from the opposite value, so the assertion passes only if the field is really
        // written.
        var box = new Box { flag = !aExpected };

        TesPrefs.Deserialize(box);

        Assert.Equal(aExpected, box.flag);
    }

    [Fact]
    public void Parse_failures_fall_back_without_raising()
    {
        Preferences.SetString("point", "1 2");
        Preferences.SetString("flat", "x");
        Preferences.SetString("rotation", "1 2 3");
        Preferences.SetString("wide", "12a");
        Preferences.SetString("mood", "Gone");
        Preferences.SetString("weights", "1E-05 2");
        Preferences.SetString("counts", "3 x 5");
        // Non-zero starting values make the fallbacks visible: the vectors and the long are
        // overwritten with zero, while an unknown enumeration name leaves mood at Happy.
        var box = new Box { point = Vector3.One, flat = Vector2.One, wide = 4, mood = Mood.Happy };

        TesPrefs.Deserialize(box);

        // Two numbers are too few for three components, and the whole vector becomes zero rather
        // than keeping the 1 and 2.
        Assert.Equal(Vector3.Zero, box.point);
        Assert.Equal(Vector2.Zero, box.flat);
        Assert.Equal(Quaternion.Identity, box.rotation);
        Assert.Equal(0L, box.wide);
        Assert.Equal(Mood.Happy, box.mood);
        // A bad element becomes 0 in its own place and the array keeps its length: "3 x 5" gives
        // 3, 0, 5.
        Assert.Equal([0f, 2f], box.weights!);
        Assert.Equal([3, 0, 5], box.counts!);
    }

    [Fact]
    public void Comma_decimal_separator_and_empty_arrays_read_back()
    {
        Preferences.SetString("point", "1,5 2 3");
        // A key that is present with no text empties the array, unlike a missing key, which leaves
        // the field alone.
        Preferences.SetString("counts", string.Empty);
        Preferences.SetString("weights", string.Empty);
        var box = new Box { counts = [1], weights = [1f] };

        TesPrefs.Deserialize(box);

        Assert.Equal(new Vector3(1.5f, 2f, 3f), box.point);
        Assert.Empty(box.counts!);
        Assert.Empty(box.weights!);
    }

    [Fact]
    public void Fields_of_the_static_type_only_and_unmarked_or_unsupported_fields_are_skipped()
    {
        var derived = new DerivedBox { extra = 3, integer = 4 };

        // The explicit type argument decides which fields are visited. The object is a DerivedBox,
        // yet "extra" is not stored, while the inherited integer is written with the object's
        // value 4.
        TesPrefs.Serialize<Box>(derived);

        Assert.False(Preferences.HasKey("extra"));
        Assert.False(Preferences.HasKey("unsupported"));
        Assert.Equal(4, Preferences.GetInt("integer"));
    }

    /// <summary>
    /// A comma is read as a decimal point, so "$1,000" is 1.000, which gives 1, and "1,000.5" ends
    /// up with two points and gives 0. A trailing minus is accepted; exponents and parentheses fall
    /// back to 0.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5)]
    [InlineData(" -2,25 ", -2.25)]
    [InlineData("3-", -3)]
    [InlineData("$1,000", 1)]
    [InlineData("1,000.5", 0)]
    [InlineData("1E-05", 0)]
    [InlineData("(4)", 0)]
    [InlineData("abc", 0)]
    public void Parse_float_reads_en_us_numbers_with_commas_as_points(string aText, double aExpected) =>
        Assert.Equal(aExpected, TesPrefs.ParseDouble(aText), 6);

    [Fact]
    public void Parsing_no_text_at_all_gives_the_fallbacks()
    {
        Assert.Equal(0f, TesPrefs.ParseFloat(null));
        Assert.Equal(0d, TesPrefs.ParseDouble(null));
        Assert.Equal(Vector2.Zero, TesPrefs.StrToVec2(null));
        Assert.Equal(Vector3.Zero, TesPrefs.StrToVec3(null));
        Assert.Equal(Quaternion.Identity, TesPrefs.StrToQuat(null));
    }

    public class Box
    {
        [PrefsKey("text")]
        public string? text = "initial";

        [PrefsKey("integer")]
        public int integer = 1;

        [PrefsKey("single")]
        public float single = 2f;

        [PrefsKey("wide")]
        public long wide = 3;

        [PrefsKey("flag")]
        public bool flag;

        [PrefsKey("flat")]
        public Vector2 flat = new(1f, 2f);

        [PrefsKey("point")]
        public Vector3 point = new(1f, 2f, 3f);

        [PrefsKey("rotation")]
        public Quaternion rotation = Quaternion.Identity;

        [PrefsKey("tint")]
        public Color tint = Color.White;

        [PrefsKey("mood")]
        public Mood mood;

        [PrefsKey("senses")]
        public Senses senses;

        [PrefsKey("weights")]
        public float[]? weights = [];

        [PrefsKey("counts")]
        public int[]? counts = [];

        [PrefsKey("names")]
        public string[] names = [];

        /// <summary>
        /// Has a key but a type the store does not handle, so serialising must skip it without
        /// creating the key.
        /// </summary>
        [PrefsKey("unsupported")]
        public double unsupported = 1;

        public int unmarked = 5;
    }

    public sealed class DerivedBox : Box
    {
        [PrefsKey("extra")]
        public int extra;
    }
}
