using System.Numerics;

namespace Content;

/// <summary>One sample level: its scene, look, length, the damage volumes on the way and the gems to pick up.</summary>
internal sealed record SampleLevel(
    string SceneName,
    SeasonPalette Palette,
    float Length,
    SampleHazard[] Hazards,
    Vector2[] Gems);

/// <summary>A damaging block across part of the track at (x, z), <c>Width</c> wide; a moving one swings <c>Reach</c> each way.</summary>
internal readonly record struct SampleHazard(float X, float Z, float Width, float Reach = 0f, float Period = 4f);
