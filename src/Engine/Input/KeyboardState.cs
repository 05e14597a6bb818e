namespace Engine;

/// <summary>
/// Which keys are held, and which went down or up this frame. Presses and releases queued
/// between frames are applied at the start of the next one.
/// </summary>
internal sealed class KeyboardState
{
    private static readonly int _keyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _held = new bool[_keyCount];
    private readonly bool[] _wentDown = new bool[_keyCount];
    private readonly bool[] _wentUp = new bool[_keyCount];
    private readonly List<(Key Key, bool Down)> _queued = [];
    private readonly List<(Key Key, bool Down)> _deferred = [];

    public ReadOnlySpan<(Key Key, bool Down)> Queued => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_queued);

    public bool IsHeld(Key key) => IsKnown(key) && _held[(int)key];

    public bool WentDown(Key key) => IsKnown(key) && _wentDown[(int)key];

    public bool WentUp(Key key) => IsKnown(key) && _wentUp[(int)key];

    public void Queue(Key key, bool down)
    {
        if (IsKnown(key) && key != Key.None)
        {
            _queued.Add((key, down));
        }
    }

    public void BeginFrame()
    {
        Array.Clear(_wentDown);
        Array.Clear(_wentUp);

        // A release in the frame of its press waits a frame, so a quick tap is still seen as both.
        _queued.InsertRange(0, _deferred);
        _deferred.Clear();
        foreach (var change in _queued)
        {
            Apply(change);
        }

        _queued.Clear();
    }

    public void Reset()
    {
        Array.Clear(_held);
        Array.Clear(_wentDown);
        Array.Clear(_wentUp);
        _queued.Clear();
        _deferred.Clear();
    }

    private void Apply((Key Key, bool Down) change)
    {
        var index = (int)change.Key;
        if (change.Down && !_held[index])
        {
            _held[index] = true;
            _wentDown[index] = true;
        }
        else if (!change.Down && _held[index])
        {
            if (_wentDown[index])
            {
                _deferred.Add(change);
                return;
            }

            _held[index] = false;
            _wentUp[index] = true;
        }
    }

    private static bool IsKnown(Key key) => (uint)key < (uint)_keyCount;
}
