using Engine;

/// <summary>
/// The mammoth of the final fight. Once the spear is crafted it charges along its forward axis;
/// every second hit makes it stop and roar, unless it is roaring already, and the hit that uses
/// up its health brings it down and wins the level: time slows for a moment so that the fall is
/// seen, and the win is reported <see cref="WinDelay"/> seconds after that hit.
/// </summary>
public sealed class Mamont : Behaviour
{
    public const string Tag = MammothBuilder.Tag;

    private const float FadeTime = 0.2f;
    private const float RoarTime = 2.4f;
    private const float RoarEndFade = 0.1f;

    /// <summary>Real seconds from the last hit to the win screen.</summary>
    public const float WinDelay = 1.2f;

    /// <summary>How fast time runs while the mammoth begins to fall, and for how many real seconds.</summary>
    public const float SlowMotionScale = 0.3f;
    public const float SlowMotionTime = 0.4f;

    private float _moveSpeed = 5f;
    private int _health = 10;
    private Animator? _animator;
    private bool _isMoving;
    private bool _isDead;
    private bool _isRoaring;
    private bool _isCharging;
    private bool _hasWon;
    private bool _isDown;
    private int _hits;

    // The roar's end, and the fall's two waits (the slow motion, then the rest of the win's delay), checked in the late update.
    private Countdown _roarEnd;
    private Countdown _slowMotionEnd;
    private Countdown _winDue;

    public bool IsMoving => _isMoving;

    public bool IsDead => _isDead;

    /// <summary>Whether it reached the finish first.</summary>
    public bool HasWon => _hasWon;

    public bool IsRoaring => _isRoaring;

    public int Hits => _hits;

    public int Health => _health;

    /// <summary>From the charge until the mammoth reaches the finish or the win is reported after its fall.</summary>
    public bool IsInFight => _isCharging && !_hasWon && !_isDown;

    /// <summary>Raised on every counted hit, with what it did.</summary>
    public event Action<MammothHit>? EventHit;

    /// <summary>Gives the mammoth its animator, speed and health, as a scene sets them up.</summary>
    public void Wire(Animator animator, float moveSpeed, int health)
    {
        _animator = animator;
        _moveSpeed = moveSpeed;
        _health = health;
    }

    /// <summary>The fight begins: the charge. A second call, or one after its death, changes nothing.</summary>
    public void OnSpearModeEnter()
    {
        if (_isCharging || _isDead)
        {
            return;
        }

        _isCharging = true;
        _animator?.CrossFade(MammothClips.Go, FadeTime);
        _isMoving = true;
    }

    /// <summary>Counts a spear's hit; once dead, or once it has reached the finish, a hit changes nothing.</summary>
    public void GetHit()
    {
        if (_isDead || _hasWon)
        {
            return;
        }

        _hits++;
        if (_hits >= _health)
        {
            _roarEnd = default;
            _isMoving = false;
            _isDead = true;
            _isRoaring = false;
            _animator?.CrossFade(MammothClips.Die, FadeTime);
            SceneObject.FindObjectOfType<Finish>()?.OnMamontDeath();
            ReplayRecorder.Mark(ReplayMarkKind.AttemptEnded, "won");
            EventHit?.Invoke(MammothHit.Death);
            Fall();
        }
        else if (_hits % 2 == 0 && !_isRoaring)
        {
            Roar();
            EventHit?.Invoke(MammothHit.Roar);
        }
        else
        {
            EventHit?.Invoke(MammothHit.Wound);
        }
    }

    /// <summary>The mammoth has reached the finish: it stops there and roars over the lost run.</summary>
    public void Triumph()
    {
        if (_isDead)
        {
            return;
        }

        _roarEnd = default;
        _hasWon = true;
        _isMoving = false;
        _isRoaring = true;
        _animator?.CrossFade(MammothClips.Roar, FadeTime);
        Audio.Play(RunnerSounds.Roar, 0.8f);
    }

    protected override void OnUpdate()
    {
        if (_isMoving)
        {
            Transform.Position += Transform.Forward * (_moveSpeed * Time.DeltaTime);
        }
    }

    // A level left during the slow motion must not leave the next one slowed down.
    protected override void OnDestroy() => EndSlowMotion();

    protected override void OnLateUpdate()
    {
        if (_roarEnd.Ends())
        {
            _animator?.CrossFade(MammothClips.Go, RoarEndFade);
            _isMoving = true;
            _isRoaring = false;
        }

        if (_slowMotionEnd.Ends())
        {
            EndSlowMotion();
            _winDue.Start(WinDelay - SlowMotionTime);
        }

        if (_winDue.Ends())
        {
            _isDown = true;
            RunnerScreensLookup.Find()?.ShowWin();
        }
    }

    private void Fall()
    {
        Time.TimeScale = SlowMotionScale;
        // Scaled seconds, so that a pause meanwhile holds the fall where it is.
        _slowMotionEnd.Start(SlowMotionTime * SlowMotionScale);
    }

    private void EndSlowMotion()
    {
        // Only the slow motion is undone: a pause that began meanwhile keeps its hold.
        if (_isDead && !_isDown && Time.TimeScale == SlowMotionScale)
        {
            Time.TimeScale = 1f;
        }
    }

    private void Roar()
    {
        _isRoaring = true;
        _isMoving = false;
        _animator?.CrossFade(MammothClips.Roar, FadeTime);
        Audio.Play(RunnerSounds.Roar, 0.8f);
        _roarEnd.Start(RoarTime);
    }
}
