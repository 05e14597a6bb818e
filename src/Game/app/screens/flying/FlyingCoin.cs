/*
 * Moves one pooled coin through its flight as a state machine that FlyingCoinsController drives.
 * The controller calls Spawn to reset the coin, UpdateLogic on its Execute passes until the state
 * reaches Finish, and then Free. A call to UpdateLogic advances at most one state, and time left
 * over from a finished state is not carried into the next. The coin raises no events itself: the
 * controller compares CurrentState with PrevState to report that it has shown.
 */
using System.Numerics;
using Engine;
using Engine.Curves;
using Engine.Tweening;
using Tessery.Utils;

namespace Vornex;

/// <summary>One coin of a burst: it waits a moment, bursts out of its spawn point, hovers, then flies to its target.</summary>
public class FlyingCoin : UIElement
{
    public Vector2 randomScale = new(0.5f, 1f);
    public float spawnDelay = 0.15f;
    public float spawnRandomness = 0.1f;
    /// <summary>
    /// Upper end, in degrees, of the random burst direction; 360 lets a coin leave in any
    /// direction.
    /// </summary>
    public float spawnAngle = 360f;
    public Vector2 spawnDistance = new(5f, 20f);
    public float spawnDuration = 1f;
    public AnimationCurve spawnCurve = new();
    public float waitTime = 0.25f;
    public float waitTimeRandomness = 0.2f;
    public float flyingDuration = 5f;
    public AnimationCurve flyCurve = new();

    private float _delay;
    private Vector3 _initialPos;
    private Vector3 _targetPlace;
    private Vector3 _waitPlace;
    private float _waitTime;
    private float _spawnTime;
    private float _flyTime;

    public enum State
    {
        Delay = 0,
        Spawn = 1,
        Wait = 2,
        Fly = 3,
        Finish = 4,
    }

    public bool IsFree { get; private set; } = true;

    public State CurrentState { get; private set; }

    /// <summary>
    /// Set to Spawn by the controller once it has reported the coin, so a flight is reported once.
    /// </summary>
    public State PrevState { get; set; }

    /// <summary>Starts a flight from <paramref name="aPosition"/> to <paramref name="aTarget"/>, both in the space of the coin's parent.</summary>
    public void Spawn(Vector3 aPosition, Vector3 aTarget)
    {
        Active = true;
        _initialPos = aPosition;
        _targetPlace = aTarget;
        Transform.LocalPosition = aPosition;
        var scale = TesRandom.Range(randomScale.X, randomScale.Y);
        Transform.LocalScale = new Vector3(scale);
        IsFree = false;
        // Staggers coins spawned together: 0.08 with a randomness of 0.06 gives 0.02 to 0.14
        // seconds.
        _delay = spawnDelay + TesRandom.Range(-spawnRandomness, spawnRandomness);
        var angle = TesRandom.Range(0f, spawnAngle) * TesAngle.DegToRad;
        var distance = TesRandom.Range(spawnDistance.X, spawnDistance.Y);
        // Polar offset from the start: a distance of 100 at 90 degrees adds 100 to Y and nothing
        // to X.
        _waitPlace = new Vector3(_initialPos.X + (distance * MathF.Cos(angle)), _initialPos.Y + (distance * MathF.Sin(angle)), 0f);
        _waitTime = waitTime + TesRandom.Range(-waitTimeRandomness, waitTimeRandomness);
        CurrentState = PrevState = State.Delay;
        // Keeps the coin invisible until the delay runs out and UpdateLogic starts the fade.
        Alpha = 0f;
        _spawnTime = _flyTime = 0f;
    }

    /// <summary>Advances the flight by <paramref name="aDeltaTime"/> seconds.</summary>
    public void UpdateLogic(float aDeltaTime)
    {
        switch (CurrentState)
        {
            case State.Delay:
                _delay -= aDeltaTime;
                if (_delay <= 0f)
                {
                    Widget!.DoAlpha(1f, 0.25f).SetEase(Ease.OutSine);
                    CurrentState = State.Spawn;
                }

                break;
            case State.Spawn:
                _spawnTime += aDeltaTime;
                MoveBetween(_initialPos, _waitPlace, spawnCurve, _spawnTime, spawnDuration);
                // Checked after the move, so the last step evaluates the curve slightly past 1.
                if (_spawnTime > spawnDuration)
                {
                    CurrentState = State.Wait;
                }

                break;
            case State.Wait:
                _waitTime -= aDeltaTime;
                if (_waitTime <= 0f)
                {
                    CurrentState = State.Fly;
                }

                break;
            case State.Fly:
                _flyTime += aDeltaTime;
                MoveBetween(_waitPlace, _targetPlace, flyCurve, _flyTime, flyingDuration);
                if (_flyTime > flyingDuration)
                {
                    CurrentState = State.Finish;
                }

                break;
        }
    }

    /// <summary>Back to the pool: inactive and free.</summary>
    public void Free()
    {
        // CurrentState stays as it was; GetCoin looks only at IsFree, and Spawn resets the rest.
        Active = false;
        IsFree = true;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Free();
    }

    private void MoveBetween(Vector3 aFrom, Vector3 aTo, AnimationCurve aCurve, float aTime, float aDuration)
    {
        // A zero duration counts as finished, which avoids dividing by zero.
        var k = aCurve.Evaluate(aDuration > 0f ? aTime / aDuration : 1f);
        var point = TesMath.Lerp(new Vector2(aFrom.X, aFrom.Y), new Vector2(aTo.X, aTo.Y), k);
        Transform.LocalPosition = new Vector3(point, 0f);
    }
}
