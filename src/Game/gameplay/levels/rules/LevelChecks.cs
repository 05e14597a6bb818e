using System.Globalization;
using System.Numerics;
using Engine;

/// <summary>
/// Where a rule writes the faults it finds: the level under check, and a path ("entries[2]",
/// "finish") that the fields a rule names are taken under, so every fault can be given its line.
/// </summary>
public sealed class LevelChecks
{
    /// <summary>The largest turn a level gives, either way, in degrees.</summary>
    public const float FullTurn = 360f;

    private readonly List<LevelFault> _faults;
    private readonly string _path;

    public LevelChecks(LevelData level, List<LevelFault> faults)
        : this(level, faults, string.Empty)
    {
    }

    private LevelChecks(LevelData level, List<LevelFault> faults, string path)
    {
        Level = level;
        _faults = faults;
        _path = path;
    }

    public LevelData Level { get; }

    /// <summary>The checks of the value at <paramref name="path"/>, under this one's.</summary>
    public LevelChecks At(string path) => new(Level, _faults, PathOf(path));

    /// <summary>The full path of <paramref name="field"/>; "" is the value under check itself.</summary>
    public string PathOf(string field) => field.Length == 0 ? _path : _path.Length == 0 ? field : field[0] == '[' ? _path + field : $"{_path}.{field}";

    public void Fault(string field, string message) => _faults.Add(new(PathOf(field), message));

    public void Require(bool condition, string field, string message)
    {
        if (!condition)
        {
            Fault(field, message);
        }
    }

    /// <summary>
    /// Bounds a number no level needs beyond <paramref name="max"/> (an endless track, thousands of
    /// items), which would make the builder run out of memory or time; also refuses an infinite
    /// one, as a number too large for the file's reader becomes.
    /// </summary>
    public void AtMost(float value, float max, string field, string what) =>
        Require(value <= max, field, $"{what} must be at most {N(max)}, not {N(value)}");

    /// <summary>Bounds a number on both sides, as <see cref="AtMost"/> does on one.</summary>
    public void Between(float value, float min, float max, string field, string what) =>
        Require(value >= min && value <= max, field, $"{what} must lie between {N(min)} and {N(max)}, not {N(value)}");

    /// <summary>Bounds each of a point's coordinates to ±<paramref name="limit"/>.</summary>
    public void Within(Vector3 point, float limit, string field, string what) =>
        Require(MathF.Abs(point.X) <= limit && MathF.Abs(point.Y) <= limit && MathF.Abs(point.Z) <= limit, field, $"{what} must lie within {N(limit)} of its origin on every axis");

    /// <summary>A camera view within <paramref name="limit"/> of where it is given from, turned by at most a full turn either way.</summary>
    public void CameraPose(CameraPose pose, float limit, string field)
    {
        ArgumentNullException.ThrowIfNull(pose);
        Within(pose.Position, limit, $"{field}.position", "the view's position");
        Within(pose.Rotation, FullTurn, $"{field}.rotation", "the view's turn");
    }

    /// <summary>Bounds a text's length, so that no frame is spent laying out pages of it.</summary>
    public void ShortText(string text, int max, string field, string what) =>
        Require(text.Length <= max, field, $"{what} must be at most {max} characters, not {text.Length}");

    /// <summary>Whatever the hero must touch lies within its reach across the track.</summary>
    public void Reach(float x, string field) =>
        Require(MathF.Abs(x) <= Level.Player.HalfWidth, field, $"x {N(x)} is out of the hero's reach (x from {N(-Level.Player.HalfWidth)} to {N(Level.Player.HalfWidth)})");

    /// <summary>A trigger thinner than one physics step's travel can be jumped over without a contact.</summary>
    public void Depth(float depth, string field)
    {
        var step = Level.Player.Speed * Time.FixedDeltaTime;
        Require(depth >= step, field, $"a trigger {N(depth)} deep can be passed in one physics step at speed {N(Level.Player.Speed)}; it needs at least {N(step)}");
    }

    /// <summary>A number as faults quote it.</summary>
    public static string N(float value) => value switch
    {
        float.PositiveInfinity => "infinity",
        float.NegativeInfinity => "minus infinity",
        _ => value.ToString(MathF.Abs(value) < 1e7f ? "0.##" : "0.##E+0", CultureInfo.InvariantCulture),
    };
}
