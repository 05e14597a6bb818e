using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// A session's recording as read from its file (<see cref="ReplayFile"/>): what it started with,
/// its frames with their input, the random sources' seeds, the marks of level attempts and the
/// state checksums to compare a playback with.
/// </summary>
public sealed class Recording
{
    /// <summary>The largest file read as a recording; far beyond what a session writes.</summary>
    public const long MaximumFileBytes = 4 * ReplayRecorder.MaximumFileBytes;

    private readonly List<float> _frameTimes = [];
    private readonly List<int> _firstInputOfFrame = [];
    private readonly List<ReplayInput> _inputs = [];
    private readonly Dictionary<int, ReplayCheckpoint> _checkpointsAfterFrame = [];
    private readonly Dictionary<string, int> _seeds = new(StringComparer.Ordinal);
    private readonly List<ReplayMark> _marks = [];
    private int _inputsOfFrames;

    private Recording(string path, Dictionary<string, string> settings, Dictionary<string, byte[]> files)
    {
        FilePath = path;
        Settings = settings;
        Files = files;
    }

    /// <summary>The file the recording was read from.</summary>
    public string FilePath { get; }

    /// <summary>The settings the session started with: the engine's (<see cref="ReplaySettings"/>) and the game's.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; }

    /// <summary>The files the session read at start-up, by name.</summary>
    public IReadOnlyDictionary<string, byte[]> Files { get; }

    /// <summary>The seed each random source claimed.</summary>
    public IReadOnlyDictionary<string, int> Seeds => _seeds;

    /// <summary>The marks of level attempts, in order.</summary>
    public IReadOnlyList<ReplayMark> Marks => _marks;

    /// <summary>How many frames the recording holds.</summary>
    public int FrameCount => _frameTimes.Count;

    /// <summary>How many state checksums the recording holds.</summary>
    public int CheckpointCount => _checkpointsAfterFrame.Count;

    /// <summary>The seconds of real time the recorded frames took.</summary>
    public double Duration { get; private set; }

    /// <summary>False when the file ends inside a block: the game stopped without closing it, and its last second is lost.</summary>
    public bool IsComplete { get; private set; } = true;

    /// <summary>The build's commit the session ran.</summary>
    public string Commit => Settings.GetValueOrDefault(ReplaySettings.Commit, "unknown");

    /// <summary>
    /// Reads the recording at <paramref name="path"/>. Refused: a file that is missing, not a
    /// recording, or changed or damaged in any block but a last one cut short; one recorded by
    /// another simulation version. Never throws for what the file holds.
    /// </summary>
    public static RecordingReadResult Read(string path)
    {
        byte[] bytes;
        try
        {
            var length = new FileInfo(path).Length;
            if (length > MaximumFileBytes)
            {
                return Damaged(path, $"it is {length} bytes, more than a recording can be");
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Damaged(path, $"it cannot be read ({exception.Message})");
        }

        try
        {
            return Parse(path, bytes);
        }
        catch (InvalidDataException exception)
        {
            return Damaged(path, exception.Message);
        }
    }

    /// <summary>The frame time of frame <paramref name="index"/> (from 0).</summary>
    internal float FrameTimeOf(int index) => _frameTimes[index];

    /// <summary>The input recorded for frame <paramref name="index"/> (from 0), in the order it was queued.</summary>
    internal ReadOnlySpan<ReplayInput> InputOf(int index)
    {
        var first = _firstInputOfFrame[index];
        var end = index + 1 < _firstInputOfFrame.Count ? _firstInputOfFrame[index + 1] : _inputsOfFrames;
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_inputs)[first..end];
    }

    /// <summary>The checksum taken at the end of frame <paramref name="index"/> (from 0); null when there is none.</summary>
    internal ReplayCheckpoint? CheckpointAfter(int index) => _checkpointsAfterFrame.GetValueOrDefault(index);

    private static RecordingReadResult Parse(string path, byte[] bytes)
    {
        var header = ReplayFile.FileHeader;
        var newline = Array.IndexOf(bytes, (byte)'\n');
        var firstLine = newline < 0 ? "" : Encoding.ASCII.GetString(bytes, 0, newline);
        if (!firstLine.StartsWith(ReplayFile.Magic + " ", StringComparison.Ordinal))
        {
            return Damaged(path, "it is not a recording of this game");
        }

        if (!bytes.AsSpan().StartsWith(header))
        {
            return Damaged(path, $"it is in recording format '{firstLine[(ReplayFile.Magic.Length + 1)..]}', and this build reads format {ReplayFile.FormatVersion}");
        }

        var position = header.Length;
        if (NextBlock(bytes, ref position, out var complete) is not { } start)
        {
            return Damaged(path, complete ? "it has no start" : "its start is cut short");
        }

        var recording = ReadStart(path, start);
        var recorded = recording.Settings.GetValueOrDefault(ReplaySettings.Simulation, "");
        if (recorded != SimulationVersion.Current.ToString(CultureInfo.InvariantCulture))
        {
            return new RecordingReadResult(null, ReplayRefusal.OtherSimulationVersion,
                $"The recording '{path}' was made by simulation version {recorded} (commit {recording.Commit}); this build plays simulation version {SimulationVersion.Current}, where it would not play back as it was. Play it with a build of that version.");
        }

        while (NextBlock(bytes, ref position, out complete) is { } block)
        {
            recording.ReadRecords(block);
        }

        recording.IsComplete = complete;
        return new RecordingReadResult(recording, ReplayRefusal.None, null);
    }

    /// <summary>The next block's payload; null at the end of the file or at a last block cut short (then <paramref name="complete"/> is false).</summary>
    /// <exception cref="InvalidDataException">A whole block's hash does not match its payload.</exception>
    private static byte[]? NextBlock(byte[] bytes, ref int position, out bool complete)
    {
        var remaining = bytes.Length - position;
        complete = remaining == 0;
        if (remaining < ReplayFile.BlockHeaderLength)
        {
            return null;
        }

        var length = BitConverter.ToInt32(bytes, position);
        if (length < 0 || length > remaining - ReplayFile.BlockHeaderLength)
        {
            return null;
        }

        var payload = bytes.AsSpan(position + ReplayFile.BlockHeaderLength, length);
        if (!ReplayFile.HashMatches(payload, bytes.AsSpan(position + 4, ReplayFile.HashLength)))
        {
            throw new InvalidDataException($"the block at byte {position} was changed or damaged (its checksum does not match)");
        }

        position += ReplayFile.BlockHeaderLength + length;
        complete = true;
        return payload.ToArray();
    }

    private static Recording ReadStart(string path, byte[] block)
    {
        var reader = new ReplayReaderSpan(block);
        var settings = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var count = reader.ReadVarUInt(); count > 0; count--)
        {
            settings[reader.ReadText()] = reader.ReadText();
        }

        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        for (var count = reader.ReadVarUInt(); count > 0; count--)
        {
            files[reader.ReadText()] = reader.ReadBytes();
        }

        return new Recording(path, settings, files);
    }

    private void ReadRecords(byte[] block)
    {
        var reader = new ReplayReaderSpan(block);
        while (!reader.AtEnd)
        {
            var kind = (ReplayRecordKind)reader.ReadByte();
            switch (kind)
            {
                case ReplayRecordKind.Frame:
                    AddFrame(reader.ReadSingle());
                    break;
                case ReplayRecordKind.SameFrameTime when _frameTimes.Count > 0:
                    AddFrame(_frameTimes[^1]);
                    break;
                case ReplayRecordKind.TouchDown or ReplayRecordKind.TouchMove or ReplayRecordKind.TouchUp:
                    _inputs.Add(new ReplayInput(kind, reader.ReadByte(), reader.ReadSingle(), reader.ReadSingle(), 0, 0));
                    break;
                case ReplayRecordKind.Scroll:
                    _inputs.Add(new ReplayInput(kind, 0, reader.ReadSingle(), 0f, 0, 0));
                    break;
                case ReplayRecordKind.TouchCancel or ReplayRecordKind.KeyDown or ReplayRecordKind.KeyUp or ReplayRecordKind.Window:
                    _inputs.Add(new ReplayInput(kind, reader.ReadByte(), 0f, 0f, 0, 0));
                    break;
                case ReplayRecordKind.ScreenSize:
                    _inputs.Add(new ReplayInput(kind, 0, 0f, 0f, Positive(reader.ReadInt32()), Positive(reader.ReadInt32())));
                    break;
                case ReplayRecordKind.Seed:
                    _seeds[reader.ReadText()] = reader.ReadInt32();
                    break;
                case ReplayRecordKind.Mark:
                    _marks.Add(new ReplayMark(ReadMarkKind(reader.ReadByte()), reader.ReadText(), _frameTimes.Count));
                    break;
                case ReplayRecordKind.Checkpoint:
                    AddCheckpoint(ref reader);
                    break;
                default:
                    throw new InvalidDataException($"it holds a record of unknown kind {(byte)kind} after frame {_frameTimes.Count}");
            }
        }
    }

    private void AddFrame(float frameTime)
    {
        if (!float.IsFinite(frameTime) || frameTime < 0f)
        {
            throw new InvalidDataException($"frame {_frameTimes.Count + 1} has the frame time {frameTime}");
        }

        // The inputs read since the last frame record are this frame's.
        _firstInputOfFrame.Add(_inputsOfFrames);
        _inputsOfFrames = _inputs.Count;
        _frameTimes.Add(frameTime);
        Duration += frameTime;
    }

    private void AddCheckpoint(ref ReplayReaderSpan reader)
    {
        if (_frameTimes.Count == 0)
        {
            throw new InvalidDataException("a checksum comes before the first frame");
        }

        var frame = reader.ReadInt32();
        var entries = (int)Math.Min(reader.ReadVarUInt(), int.MaxValue);
        var changed = (int)reader.ReadVarUInt();
        if (changed > entries)
        {
            throw new InvalidDataException($"the checksum after frame {_frameTimes.Count} is damaged");
        }

        var indices = new int[changed];
        var hashes = new uint[changed];
        var index = 0L;
        for (var i = 0; i < changed; i++)
        {
            index += reader.ReadVarUInt();
            if (index >= entries)
            {
                throw new InvalidDataException($"the checksum after frame {_frameTimes.Count} is damaged");
            }

            indices[i] = (int)index;
            hashes[i] = reader.ReadUInt32();
        }

        _checkpointsAfterFrame[_frameTimes.Count - 1] = new ReplayCheckpoint(frame, entries, indices, hashes);
    }

    private static int Positive(int value) => value > 0 ? value : throw new InvalidDataException($"a screen size of {value} pixels");

    private static ReplayMarkKind ReadMarkKind(byte value) =>
        Enum.IsDefined((ReplayMarkKind)value) ? (ReplayMarkKind)value : throw new InvalidDataException($"a mark of unknown kind {value}");

    private static RecordingReadResult Damaged(string path, string why) =>
        new(null, ReplayRefusal.Damaged, $"The recording '{path}' cannot be played: {why}.");
}
