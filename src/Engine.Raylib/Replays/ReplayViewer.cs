using System.Globalization;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Plays a recording in the window at its own pace: Space pauses, Right plays one frame while
/// paused, + and - double and halve the speed, 1 to 9 jump ahead to that level attempt's start and
/// N to the next one. Its keys are read from the window directly: the game only ever sees the
/// recorded input. A line at the top says where the playback is and whether it still matches.
/// </summary>
public sealed class ReplayViewer : IScreenPainter
{
    private const float MinimumSpeed = 0.125f;
    private const float MaximumSpeed = 16f;

    // A slow machine catches up by at most this many recorded frames per drawn one.
    private const int MostFramesPerDraw = 240;
    private const int FontSize = 16;
    private const int Margin = 6;

    private readonly ReplayPlayer _player;
    private readonly bool _quitAtEnd;
    private readonly int _attempts;
    private float _speed = 1f;
    private double _credit;
    private int? _pauseAt;
    private string _notice = "";
    private string _status = "";
    private (int Frame, bool Paused, float Speed) _statusOf = (-1, false, 0f);

    /// <summary>A viewer of <paramref name="player"/>'s recording; with <paramref name="quitAtEnd"/> the game quits when it ends, else it pauses there.</summary>
    public ReplayViewer(ReplayPlayer player, bool quitAtEnd)
    {
        _player = player ?? throw new ArgumentNullException(nameof(player));
        _quitAtEnd = quitAtEnd;
        _attempts = player.Recording.Marks.Count(mark => mark.Kind == ReplayMarkKind.AttemptStarted);
    }

    public bool IsPaused { get; private set; }

    /// <summary>Plays one recorded frame per drawn frame, whatever the pace, and pauses once <paramref name="frames"/> have played: for a picture of the playback.</summary>
    public void PauseAfter(int frames) => _pauseAt = frames;

    /// <summary>Reads the viewer's keys and plays the recorded frames due in <paramref name="realFrameTime"/> seconds.</summary>
    public void Advance(float realFrameTime)
    {
        HandleKeys();
        if (_pauseAt is { } pauseAt)
        {
            PlayOneUnless(_player.FramesPlayed >= pauseAt);
            IsPaused = _player.FramesPlayed >= pauseAt;
        }
        else if (!IsPaused)
        {
            PlayDue(realFrameTime);
        }

        if (_player.IsFinished)
        {
            IsPaused = true;
            if (_quitAtEnd)
            {
                Application.Quit();
            }
        }
    }

    public void Draw()
    {
        UpdateStatus();
        var lines = string.IsNullOrEmpty(_notice) ? _status : $"{_status}\n{_notice}";
        var lineCount = lines.Count(c => c == '\n') + 1;
        var height = (lineCount * (FontSize + 4)) + (2 * Margin);

        // At the bottom, where the game shows the least: its own labels and bars are at the top.
        var top = GetScreenHeight() - height;
        DrawRectangle(0, top, GetScreenWidth(), height, new Raylib_cs.Color(0, 0, 0, 190));
        DrawText(lines, Margin, top + Margin, FontSize, _player.FirstDifference is null ? Raylib_cs.Color.White : new Raylib_cs.Color(255, 120, 100, 255));
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
    }

    private void HandleKeys()
    {
        if (IsKeyPressed(KeyboardKey.Space))
        {
            IsPaused = !IsPaused;
            _credit = 0d;
        }

        if (IsPaused && (IsKeyPressed(KeyboardKey.Right) || IsKeyPressedRepeat(KeyboardKey.Right)))
        {
            PlayOneUnless(false);
        }

        if (IsKeyPressed(KeyboardKey.Equal) || IsKeyPressed(KeyboardKey.KpAdd))
        {
            _speed = Math.Min(MaximumSpeed, _speed * 2f);
        }

        if (IsKeyPressed(KeyboardKey.Minus) || IsKeyPressed(KeyboardKey.KpSubtract))
        {
            _speed = Math.Max(MinimumSpeed, _speed / 2f);
        }

        if (IsKeyPressed(KeyboardKey.N))
        {
            JumpTo(_player.Recording.Marks.FirstOrDefault(mark => mark.Kind == ReplayMarkKind.AttemptStarted && mark.Frame > _player.FramesPlayed), "no attempt starts after this point");
        }

        for (var digit = 1; digit <= 9; digit++)
        {
            if (IsKeyPressed(KeyboardKey.One + digit - 1))
            {
                JumpToAttempt(digit);
            }
        }
    }

    private void JumpToAttempt(int attempt)
    {
        var starts = _player.Recording.Marks.Where(mark => mark.Kind == ReplayMarkKind.AttemptStarted).ToArray();
        if (attempt > starts.Length)
        {
            _notice = $"The recording has {starts.Length} attempts; there is no attempt {attempt}.";
            return;
        }

        var mark = starts[attempt - 1];
        if (mark.Frame < _player.FramesPlayed)
        {
            _notice = $"Attempt {attempt} is behind this point, and a playback only goes forward: start it again to see it.";
            return;
        }

        JumpTo(mark, "");
    }

    /// <summary>Plays, without drawing, up to the frame <paramref name="mark"/> was made in, and pauses there.</summary>
    private void JumpTo(ReplayMark mark, string whenNone)
    {
        if (mark.Text is null)
        {
            _notice = $"Nothing to jump to: {whenNone}.";
            return;
        }

        while (_player.FramesPlayed < mark.Frame && !_player.IsFinished)
        {
            _player.PlayFrame();
        }

        IsPaused = true;
        _notice = $"Paused at the start of the attempt at {mark.Text}.";
    }

    private void PlayDue(float realFrameTime)
    {
        _credit += realFrameTime * _speed;
        for (var played = 0; played < MostFramesPerDraw && !_player.IsFinished && _credit >= _player.NextFrameTime; played++)
        {
            _credit -= _player.NextFrameTime;
            _player.PlayFrame();
        }

        // Frames not played in time are dropped from the credit rather than rushed through later.
        _credit = Math.Min(_credit, _player.NextFrameTime);
    }

    private void PlayOneUnless(bool stop)
    {
        if (!stop && !_player.IsFinished)
        {
            _player.PlayFrame();
        }
    }

    // Rebuilt only when something it shows changes, so a paused playback makes no text.
    private void UpdateStatus()
    {
        var now = (_player.FramesPlayed, IsPaused, _speed);
        if (now == _statusOf)
        {
            return;
        }

        _statusOf = now;
        var recording = _player.Recording;
        var state = _player.IsFinished ? "END" : IsPaused ? "PAUSED" : "playing";
        var check = _player.FirstDifference is { } difference
            ? $"DIFFERS at {difference}"
            : $"{_player.ChecksumsCompared} of {recording.CheckpointCount} checksums match";
        var attempt = recording.Marks.Count(mark => mark.Kind == ReplayMarkKind.AttemptStarted && mark.Frame <= _player.FramesPlayed);
        _status = string.Create(CultureInfo.InvariantCulture,
            $"REPLAY  {Clock(_player.SecondsPlayed)} / {Clock(recording.Duration)}  frame {_player.FramesPlayed}/{recording.FrameCount}  x{_speed:0.###}  {state}\n{check}, attempt {attempt} of {_attempts}\nSpace pause  Right step  +/- speed  1-9, N: attempt");
    }

    private static string Clock(double seconds) => string.Create(CultureInfo.InvariantCulture, $"{(int)(seconds / 60)}:{seconds % 60:00.0}");
}
