using System.Globalization;

namespace Engine;

/// <summary>
/// Records the session as it plays: at start-up the settings and files it read, then for every
/// frame its frame time and the input the host queued for it (taken where the frame begins, in
/// <see cref="EngineLoop.Step"/>), the seeds of the random sources, the marks of level attempts,
/// and once a second the <see cref="StateChecksum"/>. Each second is written to the file as one
/// block and handed to the system, so a crash loses at most the second being filled. Recording a
/// frame allocates nothing. A write that fails (a full disk) or a file that reaches
/// <see cref="MaximumFileBytes"/> ends the recording with a warning; the game plays on.
/// </summary>
public static class ReplayRecorder
{
    /// <summary>The largest a recording may grow, in bytes: hours of play.</summary>
    public const long MaximumFileBytes = 8L * 1024 * 1024;

    private static readonly ReplayBuffer _block = new(64 * 1024);
    private static FileStream? _stream;
    private static uint[] _hashes = [];
    private static uint[] _recordedHashes = [];
    private static int _recordedCount;
    private static uint _lastFrameTimeBits;
    private static bool _hasFrame;
    private static bool _lastFocused;
    private static bool _lastMinimized;
    private static bool _windowRecorded;
    private static int _lastWidth;
    private static int _lastHeight;
    private static double _recordedSeconds;
    private static double _nextCheckpointAt;
    private static int _lastCheckpointFrame;
    private static bool _isAttemptOpen;

    // A reset closes the file without a last checkpoint: the state is being taken apart.
    static ReplayRecorder() => ProcessState.Register(() => Close(writePending: true));

    /// <summary>Whether a recording is being written.</summary>
    public static bool IsRecording => _stream is not null;

    /// <summary>The file being written; null when none is.</summary>
    public static string? FilePath { get; private set; }

    /// <summary>
    /// Starts recording to <paramref name="path"/> (its folder is created), with the session's own
    /// <paramref name="settings"/> and <paramref name="files"/> (command line, level file, remote
    /// configuration) beside what the engine adds: simulation version, build, start time, screen,
    /// language and the preferences as they are now. False, with a warning, when the file cannot be made.
    /// </summary>
    public static bool Start(string path, IReadOnlyDictionary<string, string> settings, IReadOnlyDictionary<string, byte[]> files)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(files);
        Stop();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            _stream.Write(ReplayFile.FileHeader);
            WriteStart(settings, files);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _stream?.Dispose();
            _stream = null;
            Log.Warning($"This session is not recorded: '{path}' cannot be written ({exception.Message}).");
            return false;
        }

        FilePath = Path.GetFullPath(path);
        (_lastWidth, _lastHeight) = (Screen.Width, Screen.Height);
        foreach (var (source, seed) in RandomSeeds.Current)
        {
            RecordSeed(source, seed);
        }

        RandomSeeds.Claimed += RecordSeed;
        EngineLoop.AddHook(FramePhase.EndOfFrame, CheckpointWhenDue, int.MaxValue);
        return true;
    }

    /// <summary>
    /// Marks the current frame: a level attempt starts or ends. Marks pair up: a start while an
    /// attempt is open, or an end while none is, is not marked (the shell and the runner may both
    /// report one run). Nothing happens when no recording is being written.
    /// </summary>
    public static void Mark(ReplayMarkKind kind, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (_stream is null || _isAttemptOpen == (kind == ReplayMarkKind.AttemptStarted))
        {
            return;
        }

        _isAttemptOpen = kind == ReplayMarkKind.AttemptStarted;
        _block.WriteByte((byte)ReplayRecordKind.Mark);
        _block.WriteByte((byte)kind);
        _block.WriteText(text);
    }

    /// <summary>
    /// Writes everything recorded so far to the file, with the state's checksum as it is now, so
    /// that a copy of the file holds the session up to this frame. Call it at the end of a frame.
    /// </summary>
    public static void Flush()
    {
        if (_stream is not null && _hasFrame && _lastCheckpointFrame != Time.FrameCount)
        {
            Checkpoint();
        }
    }

    /// <summary>Writes the last checkpoint and closes the file; nothing happens when no recording is being written.</summary>
    public static void Stop()
    {
        Flush();
        Close(writePending: true);
    }

    /// <summary>Records what the host queued for the frame that is beginning, and its frame time.</summary>
    internal static void CaptureFrameInput(float frameTime)
    {
        if (_stream is null)
        {
            return;
        }

        RecordWindow();
        foreach (var pointer in Input.QueuedPointerEvents)
        {
            RecordPointer(pointer);
        }

        if (Input.QueuedScroll != 0f)
        {
            _block.WriteByte((byte)ReplayRecordKind.Scroll);
            _block.WriteSingle(Input.QueuedScroll);
        }

        foreach (var (key, down) in Input.QueuedKeys)
        {
            _block.WriteByte((byte)(down ? ReplayRecordKind.KeyDown : ReplayRecordKind.KeyUp));
            _block.WriteByte((byte)key);
        }

        var bits = BitConverter.SingleToUInt32Bits(frameTime);
        if (_hasFrame && bits == _lastFrameTimeBits)
        {
            _block.WriteByte((byte)ReplayRecordKind.SameFrameTime);
        }
        else
        {
            _block.WriteByte((byte)ReplayRecordKind.Frame);
            _block.WriteSingle(frameTime);
        }

        _lastFrameTimeBits = bits;
        _hasFrame = true;
        _recordedSeconds += float.IsFinite(frameTime) ? Math.Max(0f, frameTime) : 0f;
    }

    private static void RecordWindow()
    {
        var (focused, minimized) = (ApplicationEvents.ReportedFocus, ApplicationEvents.ReportedMinimized);
        if (!_windowRecorded || focused != _lastFocused || minimized != _lastMinimized)
        {
            _block.WriteByte((byte)ReplayRecordKind.Window);
            _block.WriteByte((byte)((focused ? 1 : 0) | (minimized ? 2 : 0)));
            (_lastFocused, _lastMinimized, _windowRecorded) = (focused, minimized, true);
        }

        if (Screen.Width != _lastWidth || Screen.Height != _lastHeight)
        {
            _block.WriteByte((byte)ReplayRecordKind.ScreenSize);
            _block.WriteInt32(Screen.Width);
            _block.WriteInt32(Screen.Height);
            (_lastWidth, _lastHeight) = (Screen.Width, Screen.Height);
        }
    }

    private static void RecordPointer(Input.PointerEvent pointer)
    {
        var kind = pointer.Kind switch
        {
            Input.EventKind.Down => ReplayRecordKind.TouchDown,
            Input.EventKind.Move => ReplayRecordKind.TouchMove,
            Input.EventKind.Up => ReplayRecordKind.TouchUp,
            _ => ReplayRecordKind.TouchCancel,
        };
        _block.WriteByte((byte)kind);
        _block.WriteByte((byte)pointer.FingerId);
        if (kind != ReplayRecordKind.TouchCancel)
        {
            _block.WriteSingle(pointer.Position.X);
            _block.WriteSingle(pointer.Position.Y);
        }
    }

    private static void RecordSeed(string source, int seed)
    {
        _block.WriteByte((byte)ReplayRecordKind.Seed);
        _block.WriteText(source);
        _block.WriteInt32(seed);
    }

    private static void CheckpointWhenDue()
    {
        if (_hasFrame && _recordedSeconds >= _nextCheckpointAt)
        {
            Checkpoint();
        }
    }

    /// <summary>Records which entries of the state changed since the last checkpoint, then writes the block.</summary>
    private static void Checkpoint()
    {
        var count = StateChecksum.Compute(ref _hashes);
        _block.WriteByte((byte)ReplayRecordKind.Checkpoint);
        _block.WriteInt32(Time.FrameCount);
        _block.WriteVarUInt((uint)count);
        var changed = 0;
        for (var i = 0; i < count; i++)
        {
            changed += i >= _recordedCount || _hashes[i] != _recordedHashes[i] ? 1 : 0;
        }

        _block.WriteVarUInt((uint)changed);
        var last = 0;
        for (var i = 0; i < count; i++)
        {
            if (i >= _recordedCount || _hashes[i] != _recordedHashes[i])
            {
                _block.WriteVarUInt((uint)(i - last));
                _block.WriteUInt32(_hashes[i]);
                last = i;
            }
        }

        if (_recordedHashes.Length < _hashes.Length)
        {
            Array.Resize(ref _recordedHashes, _hashes.Length);
        }

        Array.Copy(_hashes, _recordedHashes, count);
        _recordedCount = count;
        _lastCheckpointFrame = Time.FrameCount;
        _nextCheckpointAt = Math.Floor(_recordedSeconds) + 1d;
        WriteBlock();
    }

    private static void WriteStart(IReadOnlyDictionary<string, string> settings, IReadOnlyDictionary<string, byte[]> files)
    {
        var allSettings = new Dictionary<string, string>(settings, StringComparer.Ordinal)
        {
            [ReplaySettings.Simulation] = SimulationVersion.Current.ToString(CultureInfo.InvariantCulture),
            [ReplaySettings.Commit] = BuildIdentity.Commit,
            [ReplaySettings.Version] = BuildIdentity.Version,
            [ReplaySettings.Started] = WallClock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture),
            [ReplaySettings.ScreenWidth] = Screen.Width.ToString(CultureInfo.InvariantCulture),
            [ReplaySettings.ScreenHeight] = Screen.Height.ToString(CultureInfo.InvariantCulture),
            [ReplaySettings.Language] = Application.SystemLanguage.ToString(),
        };
        var allFiles = new Dictionary<string, byte[]>(files, StringComparer.Ordinal) { [ReplaySettings.PreferencesFile] = Preferences.Snapshot() };
        _block.WriteVarUInt((uint)allSettings.Count);
        foreach (var (name, value) in allSettings)
        {
            _block.WriteText(name);
            _block.WriteText(value);
        }

        _block.WriteVarUInt((uint)allFiles.Count);
        foreach (var (name, bytes) in allFiles)
        {
            _block.WriteText(name);
            _block.WriteBytes(bytes);
        }

        WriteBlock();
    }

    private static void WriteBlock()
    {
        if (_stream is null || _block.Length == 0)
        {
            return;
        }

        try
        {
            if (_stream.Length + ReplayFile.BlockHeaderLength + _block.Length > MaximumFileBytes)
            {
                Log.Warning($"The recording '{FilePath}' reached {MaximumFileBytes / (1024 * 1024)} MiB; the rest of this session is not recorded.");
                Close(writePending: false);
                return;
            }

            ReplayFile.WriteBlock(_stream, _block.Written);
            _stream.Flush();
        }
        catch (IOException exception)
        {
            Log.Warning($"The recording '{FilePath}' could not be written ({exception.Message}); the rest of this session is not recorded.");
            Close(writePending: false);
        }

        _block.Clear();
    }

    /// <summary>Closes the file, with or without the block being filled, and forgets the recording.</summary>
    private static void Close(bool writePending)
    {
        if (_stream is null)
        {
            return;
        }

        RandomSeeds.Claimed -= RecordSeed;
        EngineLoop.RemoveHook(FramePhase.EndOfFrame, CheckpointWhenDue);
        if (writePending)
        {
            WriteBlock();
        }

        var stream = _stream;
        _stream = null;
        FilePath = null;
        _block.Clear();
        _recordedCount = 0;
        _hasFrame = false;
        _windowRecorded = false;
        _recordedSeconds = 0d;
        _nextCheckpointAt = 0d;
        _lastCheckpointFrame = 0;
        _isAttemptOpen = false;
        try
        {
            stream?.Dispose();
        }
        catch (IOException)
        {
            // Only the block already given up could not be flushed.
        }
    }
}
