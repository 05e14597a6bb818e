/*
 * Checks the enum helpers and the layer-mask helpers against small fixed inputs. xUnit builds a
 * new instance of the class for each test case, so a headless host is started by the field
 * initializer before the constructor body names layers 3 and 8. The mask tests rest on those two
 * names and on "Default" at layer 0. Dispose then ends the host.
 */
using Engine;
using Tessery.Utils;

namespace Tessery.Tests.Services.Utils;

public sealed class TesEnumAndLayerMaskTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public TesEnumAndLayerMaskTests()
    {
        TesLayers.SetName(3, "Player");
        TesLayers.SetName(8, "Ground");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Declared out of numeric order and with a negative value: neither declaration order nor the
    /// unsigned order of Enum.GetValues, which puts -1 last, would pass as ascending.
    /// </summary>
    public enum Shade
    {
        Dark = 5,
        Light = -1,
        Mid = 2,
    }

    [Fact]
    public void Values_come_in_ascending_numeric_order_with_their_names()
    {
        Assert.Equal([Shade.Light, Shade.Mid, Shade.Dark], TesEnum.GetValues<Shade>());
        Assert.Equal(["Light", "Mid", "Dark"], TesEnum.GetStringValues<Shade>());
        Assert.Contains(TesEnum.GetRandomValue<Shade>(), TesEnum.GetValues<Shade>());
    }

    /// <summary>
    /// Light is the fallback, so rows expecting it are rejections: "mid" differs in case, 7 is
    /// undefined, and "Dark, Mid" would combine to 5 | 2 = 7.
    /// </summary>
    [Theory]
    [InlineData("Mid", Shade.Mid)]
    [InlineData("5", Shade.Dark)]
    [InlineData("mid", Shade.Light)]
    [InlineData("7", Shade.Light)]
    [InlineData("Dark, Mid", Shade.Light)]
    public void Parse_with_default_accepts_exact_names_and_defined_numbers(string aText, Shade aExpected) =>
        Assert.Equal(aExpected, TesEnum.Parse(aText, Shade.Light));

    [Fact]
    public void Parse_without_default_fails_for_unknown_text() =>
        Assert.Throws<ArgumentException>(() => TesEnum.Parse<Shade>("Nope"));

    [Fact]
    public void Masks_combine_names_and_numbers()
    {
        var mask = TesLayerMask.NamesToMask("Player", "Ground");

        Assert.Equal((1 << 3) | (1 << 8), mask);
        Assert.Equal(mask, TesLayerMask.Create(3, 8));
        // int.MinValue is bit 31 alone, the value C# also gives for 1 << -1, since only the low
        // five bits of the shift count are used.
        Assert.Equal(int.MinValue, TesLayerMask.Create("Unknown"));
        Assert.Equal(1 << 8, TesLayerMask.RemoveFromMask(mask, "Player"));
        Assert.Equal(mask | 1, TesLayerMask.AddToMask(mask, "Default"));
        Assert.Equal(~mask, TesLayerMask.SetNotLayerMask("Player", "Ground"));
        Assert.Equal(~mask, TesLayerMask.Inverse(mask));
    }

    [Fact]
    public void Mask_to_names_leaves_out_unnamed_layers()
    {
        // Layer 4 has its bit set but no name, so the name list skips it instead of holding an
        // empty entry.
        var mask = TesLayerMask.Create(0, 3, 4, 8);

        Assert.Equal(["Default", "Player", "Ground"], TesLayerMask.MaskToNames(mask));
        Assert.Equal("Default|Player|Ground", TesLayerMask.MaskToString(mask, "|"));
    }

    [Fact]
    public void Object_layer_is_tested_against_the_mask()
    {
        var sceneObject = new SceneObject("o") { Layer = 3 };

        Assert.True(TesLayerMask.IsInLayerMask(sceneObject, TesLayerMask.Create("Player")));
        Assert.False(TesLayerMask.IsInLayerMask(sceneObject, TesLayerMask.Create("Ground")));
    }
}
