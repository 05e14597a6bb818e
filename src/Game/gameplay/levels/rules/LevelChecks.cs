using System.Globalization;
using Engine;

/// <summary>
/// Where a rule writes the faults it finds: the level under check, and a path ("entries[2]",
/// "finish") that the fields a rule names are taken under, so every fault can be given its line.
/// </summary>
public sealed class LevelChecks
{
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
    public static string N(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
