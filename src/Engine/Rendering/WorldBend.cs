using System.Numerics;

namespace Engine;

/// <summary>
/// The curved-world look as seen from one camera: every point is lowered by <see cref="Strength"/>
/// times the square of its distance ahead of <see cref="Eye"/> along the level direction
/// <see cref="Ahead"/>, so the track falls away over a horizon. Only the picture bends: physics and
/// gameplay stay flat, and the camera's mappings go through <see cref="Apply"/> and <see cref="Remove"/>.
/// The bend moves points only up and down, so it is exactly undone.
/// </summary>
public readonly record struct WorldBend(Vector3 Eye, Vector3 Ahead, float Strength)
{
    /// <summary>No bend: every point stays where it is.</summary>
    public static WorldBend None => default;

    /// <summary>Whether the bend moves any point at all.</summary>
    public bool IsActive => Strength != 0f;

    /// <summary>How far <paramref name="point"/> lies ahead of the eye, measured level; negative behind it.</summary>
    public float DistanceAhead(Vector3 point) => Vector3.Dot(point - Eye, Ahead);

    /// <summary>Where a point of the flat world is drawn.</summary>
    public Vector3 Apply(Vector3 flat) => flat with { Y = flat.Y - Drop(flat) };

    /// <summary>The point of the flat world that is drawn at <paramref name="bent"/>.</summary>
    public Vector3 Remove(Vector3 bent) => bent with { Y = bent.Y + Drop(bent) };

    /// <summary>
    /// The bend of a camera at <paramref name="eye"/> looking along <paramref name="forward"/>; none when
    /// <paramref name="strength"/> is zero or the camera looks straight up or down.
    /// </summary>
    public static WorldBend For(Vector3 eye, Vector3 forward, float strength)
    {
        var level = forward with { Y = 0f };
        var length = level.Length();
        return strength == 0f || !float.IsFinite(strength) || length < 1e-4f ? None : new WorldBend(eye, level / length, strength);
    }

    private float Drop(Vector3 point)
    {
        var distance = DistanceAhead(point);
        return Strength * distance * distance;
    }
}
