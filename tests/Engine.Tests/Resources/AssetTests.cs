/*
 * Checks how Engine.Resources turns a path without an extension into settings, text or bytes, and
 * how it answers missing, malformed and refused paths. The constructor adds the Resources folder
 * below the host's data folder as a root, and WriteAsset puts files there for the load calls to
 * find.
 */
namespace Engine.Tests.Resources;

public sealed class AssetTests : HeadlessTest
{
    public AssetTests() => Engine.Resources.AddRoot(Path.Combine(Host.DataFolder, "Resources"));

    [Fact]
    public void A_settings_asset_is_read_into_its_typed_object()
    {
        // The key "IsEnabled" fills the field isEnabled, so names match without regard to case,
        // and the enum is read by its name.
        WriteAsset("Vornex/AdSettings.json", """
            {
              // comments and trailing commas are tolerated
              "IsEnabled": true,
              "bannerPlace": "Bottom",
              "Delay": 2.5,
              "placements": ["lobby", "debriefing"],
            }
            """);

        var settings = Engine.Resources.LoadSettings<AdSettingsSample>("Vornex/AdSettings")!;

        Assert.True(settings.isEnabled);
        Assert.Equal(BannerPlace.Bottom, settings.bannerPlace);
        Assert.Equal(2.5f, settings.Delay);
        Assert.Equal(["lobby", "debriefing"], settings.placements);
    }

    [Fact]
    public void A_missing_settings_asset_gives_null_and_a_malformed_one_is_reported()
    {
        var log = new LogRecorder();
        WriteAsset("Vornex/Broken.json", "{ \"isEnabled\": ");

        Assert.Null(Engine.Resources.LoadSettings<AdSettingsSample>("Vornex/Missing"));
        Assert.Null(Engine.Resources.LoadSettings<AdSettingsSample>("Vornex/Broken"));
        // A null result does not tell a broken file from a missing one; the logged error with its
        // path does.
        Assert.Single(log.Errors, entry => entry.Message.Contains("Vornex/Broken", StringComparison.Ordinal));
    }

    [Fact]
    public void Text_and_byte_assets_come_from_memory_first_then_from_files()
    {
        // The text starts with a byte order mark, which the load has to strip for the comparison
        // below to hold.
        WriteAsset("Vornex/BuildVersion.txt", "\uFEFF1.3.1");
        // This write creates no folders and relies on WriteAsset having made Vornex just before.
        File.WriteAllBytes(Path.Combine(Host.DataFolder, "Resources", "Vornex", "NameData.bytes"), [1, 2, 3]);

        Assert.Equal("1.3.1", Engine.Resources.LoadText("Vornex/BuildVersion"));
        Assert.Equal([1, 2, 3], Engine.Resources.LoadBytes("Vornex/NameData"));
        // The file is still there, so the new result shows that registered text wins over it.
        Engine.Resources.RegisterText("Vornex/BuildVersion", "2.0.0");
        Assert.Equal("2.0.0", Engine.Resources.LoadText("Vornex/BuildVersion"));
        Assert.Null(Engine.Resources.LoadText("Vornex/Nothing"));
    }

    [Theory]
    [InlineData("../secrets")]
    [InlineData("Vornex/../../secrets")]
    [InlineData("Vornex/./AdSettings")]
    [InlineData("")]
    public void Paths_that_could_leave_the_resource_root_are_refused(string path) =>
        Assert.ThrowsAny<ArgumentException>(() => Engine.Resources.LoadText(path));

    private void WriteAsset(string relativePath, string text)
    {
        var path = Path.Combine(Host.DataFolder, "Resources", relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    internal enum BannerPlace
    {
        Top,
        Bottom,
    }

    /// <summary>
    /// The defaults differ from the values in the JSON, so a member that was not read would show
    /// up. Both fields and a property have to be filled.
    /// </summary>
    internal sealed class AdSettingsSample
    {
        public bool isEnabled = false;
        public BannerPlace bannerPlace = BannerPlace.Top;
        public string[] placements = [];

        public float Delay { get; set; }
    }
}
