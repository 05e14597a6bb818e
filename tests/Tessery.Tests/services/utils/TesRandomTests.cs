/*
 * Checks the random number ranges and the identifier formats. The generator's sequence is shared
 * state that starting a headless host puts back to its beginning, so the field initializer gives
 * each test the same starting point. The counting test therefore sees repeatable draws, and its
 * limits describe a distribution without making the result a matter of luck.
 */
using System.Text.RegularExpressions;
using Engine;
using Tessery.Utils;

namespace Tessery.Tests.Services.Utils;

public sealed partial class TesRandomTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Integer_range_includes_both_bounds_each_half_as_likely_as_an_inner_value()
    {
        // The shares are a quarter, a half and a quarter, as when a uniform value from 0 to 2 is
        // rounded to the nearest integer: about 7500, 15000 and 7500 of 30000 draws.
        var counts = new int[3];
        for (var i = 0; i < 30000; i++)
        {
            counts[TesRandom.Range(0, 2)]++;
        }

        Assert.InRange(counts[0], 6500, 8500);
        Assert.InRange(counts[1], 14000, 16000);
        Assert.InRange(counts[2], 6500, 8500);
        Assert.Equal(5, TesRandom.Range(5, 5));
    }

    [Fact]
    public void Integer_range_of_zero_to_one_gives_only_those_values()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < 1000; i++)
        {
            seen.Add(TesRandom.Range(0, 1));
        }

        Assert.Equal([0, 1], seen.Order());
    }

    [Fact]
    public void Same_seed_repeats_the_same_sequence_and_host_start_restores_it()
    {
        // ToArray draws the five numbers now; a lazy query would run only inside the assertion,
        // after the second host has reset the sequence.
        var first = Enumerable.Range(0, 5).Select(_ => TesRandom.Range(0f, 10f)).ToArray();

        using var host = HeadlessHost.Start();

        Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => TesRandom.Range(0f, 10f)));
    }

    [Fact]
    public void Float_ranges_stay_inside_their_bounds()
    {
        for (var i = 0; i < 1000; i++)
        {
            Assert.InRange(TesRandom.Range(-2f, 3f), -2f, 3f);
            Assert.InRange(TesRandom.Range(new System.Numerics.Vector2(4f, 6f)), 4f, 6f);
        }
    }

    [Fact]
    public void Identifiers_have_their_documented_forms()
    {
        Assert.Matches(GuidPattern(), TesRandom.GetGuidDefault());
        Assert.NotEqual(TesRandom.GetGuidDefault(), TesRandom.GetGuidDefault());
        Assert.Matches(TimedIdPattern(), TesRandom.GetGuid());
    }

    /// <summary>
    /// The fixed 4 and the [89ab] position are the version and variant digits of a random (version
    /// 4) GUID; upper-case digits would not match.
    /// </summary>
    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[89ab][0-9a-f]{3}-[0-9a-f]{12}$")]
    private static partial Regex GuidPattern();

    [GeneratedRegex("^[0-9]{10,}-[0-9]{1,7}-[0-9]{1,7}$")]
    private static partial Regex TimedIdPattern();
}
