using System.Collections;
using System.Numerics;
using Engine;

/// <summary>
/// Lateral steering: the stick's value, 0 to 1, puts the hero anywhere from one side of the track
/// to the other (−<c>TrackWidth</c> to +<c>TrackWidth</c>) in the same frame, while the stick is
/// held or a steering key moves it.
/// </summary>
public sealed class Controls : Behaviour
{
    /// <summary>The knob offset, in the stick's units, of a full value of 1.</summary>
    private const float _joystickSize = 512f;

    private const float _centringTime = 0.25f;

    private const float _steeredDistance = 0.01f;

    private FloatingJoystick? _joystick;
    private bool _isInputEnabled = true;
    private Transform? _hero;
    private float _trackWidth = 2f;
    private float _input;

    /// <summary>Half the width of the track the hero steers on, in its parent's units.</summary>
    public float TrackWidth
    {
        get => _trackWidth;
        set => _trackWidth = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The track's half-width must be above 0.");
    }

    public bool IsInputEnabled => _isInputEnabled;

    /// <summary>Whether the player has moved the hero sideways in this level, by the stick or the keys.</summary>
    public bool HasSteered { get; private set; }

    public void SetHero(Transform? hero) => _hero = hero;

    public void DisableInput() => _isInputEnabled = false;

    public void EnableInput() => _isInputEnabled = true;

    public void PlaceHeroInCenter()
    {
        if (_hero is not null)
        {
            StartRoutine(Centre(_hero));
        }
    }

    /// <summary>Lets go of the stick and hides it.</summary>
    public void ReleaseJoystick()
    {
        if (_joystick is null)
        {
            return;
        }

        _joystick.JoystickUp();
        _joystick.SceneObject.SetActive(false);
    }

    /// <summary>Shows the stick again and takes up the touch it had.</summary>
    public void GetJoystickBack()
    {
        if (_joystick is null)
        {
            return;
        }

        _joystick.SceneObject.SetActive(true);
        _joystick.JoystickDown();
    }

    /// <summary>After building, when the finger may still be down: the stick resumes from wherever the hero now stands.</summary>
    public void ReloadJoystick()
    {
        ReleaseJoystick();
        ResumeFromHero();
        GetJoystickBack();
    }

    protected override void OnAwake()
    {
        Input.MultiTouchEnabled = false;
        _joystick = SceneObject.FindObjectOfType<FloatingJoystick>(includeInactive: true);
        if (_joystick is null)
        {
            A.Warning("There is no stick in the loaded scenes; the hero cannot be steered.", "[Controls]");
        }
    }

    protected override void OnStart()
    {
        // The stick outlives the level, and the run before may have put it away at the finish.
        _joystick?.SceneObject.SetActive(true);
        ResumeFromHero();
        _joystick?.PlaceHandle();
    }

    protected override void OnUpdate()
    {
        if (!_isInputEnabled || _joystick is null)
        {
            return;
        }

        // The keys move the stick itself, so touch and keys share one value and one resume point.
        var keys = RunnerInput.KeySteering;
        if (keys != 0f)
        {
            _joystick.Steer(keys * RunnerInput.KeySteeringRate * Time.DeltaTime);
        }

        _input = _joystick.Horizontal;
        if (_joystick.IsTouched || keys != 0f)
        {
            MoveHero();
        }
    }

    private void MoveHero()
    {
        if (_hero is null)
        {
            return;
        }

        var position = _hero.LocalPosition;
        var x = -(_trackWidth * (1f - (2f * _input)));

        // A finger that rests, or a stick resumed where the hero stands, moves it by rounding at most.
        HasSteered |= MathF.Abs(x - position.X) > _steeredDistance;
        _hero.LocalPosition = position with { X = x };
    }

    /// <summary>The inverse of the steering map: the stick value and knob offset that keep the hero where it is.</summary>
    private void ResumeFromHero()
    {
        if (_joystick is null)
        {
            return;
        }

        var x = _hero?.LocalPosition.X ?? 0f;
        _joystick.prevInput = new Vector2(Math.Clamp((x / _trackWidth * 0.5f) + 0.5f, 0f, 1f), 0f);
        _joystick.prevHandlePos = new Vector2(_joystick.prevInput.X * _joystickSize, 0f);
        _joystick.input = _joystick.prevInput;
    }

    private static IEnumerator Centre(Transform hero)
    {
        var start = hero.LocalPosition;
        var end = start with { X = 0f };
        var elapsed = 0f;
        while (elapsed < _centringTime)
        {
            elapsed += Time.DeltaTime;
            hero.LocalPosition = Vector3.Lerp(start, end, Math.Clamp(elapsed / _centringTime, 0f, 1f));
            yield return null;
        }
    }
}
