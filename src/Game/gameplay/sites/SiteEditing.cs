using System.Numerics;
using System.Text.Json.Nodes;

/// <summary>A site covers its plot beside the track; a drag moves it along the track and, across it, to the side the plot is dragged to.</summary>
public sealed class SiteEditing : IEntryEditing<SiteEntry>
{
    private const float PlotHalf = 3f;

    public TrackArea Footprint(SiteEntry entry) => TrackArea.Around(entry.PlotCentre.X, PlotHalf, entry.Z - PlotHalf, entry.Z + PlotHalf);

    public Vector2 Anchor(SiteEntry entry) => entry.PlotCentre;

    public IEnumerable<KeyValuePair<string, JsonNode?>> MovedTo(SiteEntry entry, Vector2 to) =>
        [new("z", to.Y), new("side", to.X < 0f ? "left" : "right")];
}
