using System.Collections;
using Engine;

/// <summary>
/// The mammoth of the final fight. Once the spear is crafted it charges along its forward axis;
/// every second hit makes it stop and roar, unless it is roaring already, and the hit that uses
/// up its health brings it down and wins the level.
/// </summary>
public sealed class Mamont : Behaviour
{
    public const string Tag = MammothBuilder.Tag;

    private const float FadeTime = 0.2f;
    private const float RoarTime = 2.4f;
    private const float RoarEndFade = 0.1f;

    private float _moveSpeed = 5f;
    private int _health = 10;
    private Animator? _animator;
    private bool _isMoving;
    private bool _isDead;
    private bool _isRoaring;
    private bool _isCharging;
    private bool _hasWon;
    private int _hits;

    public bool IsMoving => _isMoving;

    public bool IsDead => _isDead;

    /// <summary>Whether it reached the finish first.</summary>
    public bool HasWon => _hasWon;

    public bool IsRoaring => _isRoaring;

    public int Hits => _hits;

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
            StopAllRoutines();
            _isMoving = false;
            _isDead = true;
            _isRoaring = false;
            _animator?.CrossFade(MammothClips.Die, FadeTime);
            SceneObject.FindObjectOfType<Finish>()?.OnMamontDeath();
            ReplayRecorder.Mark(ReplayMarkKind.AttemptEnded, "won");
            RunnerScreensLookup.Find()?.ShowWin();
        }
        else if (_hits % 2 == 0 && !_isRoaring)
        {
            StartRoutine(Roar());
        }
    }

    /// <summary>The mammoth has reached the finish: it stops there and roars over the lost run.</summary>
    public void Triumph()
    {
        if (_isDead)
        {
            return;
        }

        StopAllRoutines();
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

    private IEnumerator Roar()
    {
        _isRoaring = true;
        _isMoving = false;
        _animator?.CrossFade(MammothClips.Roar, FadeTime);
        Audio.Play(RunnerSounds.Roar, 0.8f);
        yield return new WaitSeconds(RoarTime);
        _animator?.CrossFade(MammothClips.Go, RoarEndFade);
        _isMoving = true;
        _isRoaring = false;
    }
}
