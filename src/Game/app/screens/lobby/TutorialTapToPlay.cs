using System.Numerics;
using Engine;
using Engine.Curves;
using Engine.Widgets;
using Tessery.Tasks;

namespace Vornex;

/// <summary>The lobby's tap hint: a hand that presses down, lets go with a spreading ring, and waits.</summary>
public class TutorialTapToPlay : UIElement
{
    public Transform? handPivot;

    /// <summary>Seconds each of the press and the release takes.</summary>
    public float rotationDuration;

    public Vector3 fromRotation;
    public Vector3 toRotation;
    public AnimationCurve rotationCurve = new();
    public UISprite? handWave;
    public Vector3 fromScale;
    public Vector3 toScale;

    private float _time;
    [NotCloned] private TesTaskManager? _tasks;

    protected override void OnStart()
    {
        _tasks = TesTaskManager.Do(true).Task(RotateStep).Task(ReleaseStep).Delay(0.5f);
        _tasks.Start();
    }

    protected override void OnDestroy() => _tasks?.Kill();

    /// <summary>The press: the hand tips from its rest angle to the pressed one.</summary>
    private bool RotateStep()
    {
        var v = Advance();
        handPivot?.LocalRotation = Quaternion.Lerp(Rotation(fromRotation), Rotation(toRotation), v);
        return IsStepDone();
    }

    /// <summary>The release: the hand tips back while the ring spreads and fades.</summary>
    private bool ReleaseStep()
    {
        var v = Advance();
        handPivot?.LocalRotation = Quaternion.Lerp(Rotation(toRotation), Rotation(fromRotation), v);
        if (handWave is not null)
        {
            handWave.Transform.LocalScale = fromScale + ((toScale - fromScale) * v);
            handWave.Alpha = 1f - v;
        }

        return IsStepDone();
    }

    private float Advance()
    {
        _time += Time.DeltaTime;
        return rotationCurve.Evaluate(rotationDuration > 0f ? _time / rotationDuration : 1f);
    }

    private bool IsStepDone()
    {
        if (_time < rotationDuration)
        {
            return false;
        }

        _time = 0f;
        return true;
    }

    private static Quaternion Rotation(Vector3 aEuler) => EulerAngles.ToQuaternion(aEuler);
}
