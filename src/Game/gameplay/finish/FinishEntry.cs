using System.Numerics;
using System.Text.Json.Serialization;

/// <summary>The finish line: where the run stops, the camera's last view and the crafting table.</summary>
public sealed class FinishEntry
{
    [JsonRequired]
    public float Z { get; init; }

    /// <summary>Depth of the finish trigger along the track, in units.</summary>
    public float Depth { get; init; } = 1f;

    /// <summary>The view the camera flies to, relative to the finish line's centre.</summary>
    public CameraPose CamPoint { get; init; } = new() { Position = new Vector3(0f, 12f, -9f), Rotation = new Vector3(38f, 0f, 0f) };

    /// <summary>Where the crafting table stands, relative to the finish line's centre.</summary>
    public Vector3 Table { get; init; } = new(0f, 0f, 2.5f);
}
