using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>
/// Plays a recording back: puts the session's start in place (seeds, preferences, screen,
/// language), then plays one recorded frame at a time, queuing its input as the host once did
/// and stepping the engine by its frame time, and compares the state with each recorded checksum.
/// </summary>
public sealed class ReplayPlayer
{
    private uint[] _expected = [];
    private int _expectedCount;
    private uint[] _actual = [];

    /// <summary>A player of <paramref name="recording"/>, at its first frame.</summary>
    public ReplayPlayer(Recording recording) => Recording = recording ?? throw new ArgumentNullException(nameof(recording));

    /// <summary>The recording being played.</summary>
    public Recording Recording { get; }

    /// <summary>How many of the recording's frames have been played.</summary>
    public int FramesPlayed { get; private set; }

    /// <summary>Whether every recorded frame has been played.</summary>
    public bool IsFinished => FramesPlayed >= Recording.FrameCount;

    /// <summary>How many recorded checksums have been compared so far.</summary>
    public int ChecksumsCompared { get; private set; }

    /// <summary>The first checksum that did not match; null while all have.</summary>
    public ReplayDifference? FirstDifference { get; private set; }

    /// <summary>The seconds of recorded frame time played so far.</summary>
    public double SecondsPlayed { get; private set; }

    /// <summary>The frame time of the next frame; 0 once finished.</summary>
    public float NextFrameTime => IsFinished ? 0f : Recording.FrameTimeOf(FramesPlayed);

    /// <summary>
    /// Puts the recorded start in place: every random source's seed, the preferences (in memory
    /// only, so a playback changes no stored file), the screen's size and the system language.
    /// Call it before the session's scene loads, after any process-state reset.
    /// </summary>
    public void PrepareSession()
    {
        RandomSeeds.Preset(Recording.Seeds);
        if (Recording.Files.TryGetValue(ReplaySettings.PreferencesFile, out var preferences) && !Preferences.OpenInMemory(preferences))
        {
            Log.Warning($"The preferences in '{Recording.FilePath}' cannot be read; the playback starts with none.");
        }

        if (ReadInt(ReplaySettings.ScreenWidth) is > 0 and var width && ReadInt(ReplaySettings.ScreenHeight) is > 0 and var height)
        {
            Screen.SetSize(width, height);
        }

        if (Enum.TryParse<SystemLanguage>(Recording.Settings.GetValueOrDefault(ReplaySettings.Language), out var language))
        {
            Application.SystemLanguage = language;
        }
    }

    /// <summary>
    /// Plays the next recorded frame through <paramref name="step"/> (the engine's own step when
    /// none is given), then compares the state when a checksum was taken after that frame.
    /// </summary>
    public void PlayFrame(Action<float>? step = null)
    {
        if (IsFinished)
        {
            return;
        }

        var index = FramesPlayed;
        foreach (var input in Recording.InputOf(index))
        {
            Queue(input);
        }

        var frameTime = Recording.FrameTimeOf(index);
        (step ?? EngineLoop.Step)(frameTime);
        FramesPlayed++;
        SecondsPlayed += frameTime;
        if (Recording.CheckpointAfter(index) is { } checkpoint)
        {
            Compare(checkpoint);
        }
    }

    /// <summary>Plays every frame left, as fast as the machine can.</summary>
    public void PlayToEnd(Action<float>? step = null)
    {
        while (!IsFinished)
        {
            PlayFrame(step);
        }
    }

    private static void Queue(ReplayInput input)
    {
        var position = new Vector2(input.X, input.Y);
        switch (input.Kind)
        {
            case ReplayRecordKind.TouchDown:
                Input.QueueTouchDown(input.Code, position);
                break;
            case ReplayRecordKind.TouchMove:
                Input.QueueTouchMove(input.Code, position);
                break;
            case ReplayRecordKind.TouchUp:
                Input.QueueTouchUp(input.Code, position);
                break;
            case ReplayRecordKind.TouchCancel:
                Input.QueueTouchCancel(input.Code);
                break;
            case ReplayRecordKind.Scroll:
                Input.QueueScroll(input.X);
                break;
            case ReplayRecordKind.KeyDown:
                Input.QueueKeyDown((Key)input.Code);
                break;
            case ReplayRecordKind.KeyUp:
                Input.QueueKeyUp((Key)input.Code);
                break;
            case ReplayRecordKind.Window:
                ApplicationEvents.Report((input.Code & 1) != 0, (input.Code & 2) != 0);
                break;
            case ReplayRecordKind.ScreenSize:
                Screen.SetSize(input.Width, input.Height);
                break;
        }
    }

    private void Compare(ReplayCheckpoint checkpoint)
    {
        if (_expected.Length < checkpoint.EntryCount)
        {
            Array.Resize(ref _expected, checkpoint.EntryCount);
        }

        for (var i = 0; i < checkpoint.ChangedIndices.Length; i++)
        {
            _expected[checkpoint.ChangedIndices[i]] = checkpoint.ChangedHashes[i];
        }

        _expectedCount = checkpoint.EntryCount;
        ChecksumsCompared++;
        if (FirstDifference is not null)
        {
            return;
        }

        if (checkpoint.Frame != Time.FrameCount)
        {
            FirstDifference = new ReplayDifference(Time.FrameCount, Time.UnscaledTimeSinceStart, $"the frame count (the recording's checksum was taken at frame {checkpoint.Frame})");
            return;
        }

        var actualCount = StateChecksum.Compute(ref _actual);
        var common = Math.Min(actualCount, _expectedCount);
        var first = 0;
        while (first < common && _actual[first] == _expected[first])
        {
            first++;
        }

        if (first < common || actualCount != _expectedCount)
        {
            var what = StateChecksum.Describe(first);
            if (first == common)
            {
                what += $" (the recording has {_expectedCount} objects and values, this playback {actualCount})";
            }

            FirstDifference = new ReplayDifference(Time.FrameCount, Time.UnscaledTimeSinceStart, what);
        }
    }

    private int? ReadInt(string setting) =>
        int.TryParse(Recording.Settings.GetValueOrDefault(setting), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
}
