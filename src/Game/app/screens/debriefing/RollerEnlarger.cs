using System.Numerics;
using Engine;
using Engine.Curves;
using Engine.Widgets;
using Tessery.Tasks;
using Tessery.Utils;

namespace Vornex;

/// <summary>A needle that swings to and fro over a row of multiplier zones until it is stopped; the zone under it is the factor.</summary>
public class RollerEnlarger : UIElement
{
    public float lowerAngle = -40f;
    public float upperAngle = 40f;

    /// <summary>The needle.</summary>
    public Transform? pivot;

    /// <summary>Maps the animation time to the swing.</summary>
    public AnimationCurve curve = new();

    /// <summary>Animation time units per second.</summary>
    public float animationSpeed = 4f;

    /// <summary>The multiplier caption.</summary>
    public UILabel? lblValue;

    /// <summary>The zones along the swing, from the lower end.</summary>
    public FactorItem[] factors = [];

    private bool _isAnimate;
    private float _animationTime;
    [NotCloned] private TesTaskManager? _tm;

    public bool IsAnimate => _isAnimate;

    public void Animate(bool aValue)
    {
        if (aValue && !_isAnimate)
        {
            _isAnimate = true;
            _tm = TesTaskManager.Do(true).Task(SwingUp).Task(SwingDown);
            _tm.Start();
        }
        else if (!aValue && _isAnimate)
        {
            _tm?.Kill();
            _tm = null;
            _isAnimate = false;
        }
    }

    public void Reset()
    {
        _animationTime = 0.5f;
        Redraw();
    }

    /// <summary>The multiplier of the zone under the needle; 1 when no zone holds it.</summary>
    public float GetFactor()
    {
        var a = Angle + MathF.Abs(lowerAngle);
        var s = 0f;
        foreach (var item in factors)
        {
            if (s <= a && a <= s + item.length)
            {
                return item.coef;
            }

            s += item.length;
        }

        return 1f;
    }

    /// <summary>Shows the coins a factor would pay: "+" and the value, e.g. "+62.5", written invariantly and making no string.</summary>
    public void SetValue(float aValue) => lblValue?.SetNumber(aValue, "+");

    /// <summary>Where the swing stands, 0 at the lower end and 1 at the upper.</summary>
    public float AnimationTime
    {
        get => _animationTime;
        set
        {
            _animationTime = Math.Clamp(value, 0f, 1f);
            Redraw();
        }
    }

    protected override void OnDestroy()
    {
        Animate(false);
        base.OnDestroy();
    }

    private float Angle => TesAngle.LerpDeg(lowerAngle, upperAngle, curve.Evaluate(_animationTime));

    private void Redraw() => pivot?.LocalEulerAngles = new Vector3(0f, 0f, Angle);

    private bool SwingUp()
    {
        Redraw();
        _animationTime = Math.Min(1f, _animationTime + (animationSpeed * Time.DeltaTime));
        return _animationTime >= 1f;
    }

    private bool SwingDown()
    {
        Redraw();
        _animationTime = Math.Max(0f, _animationTime - (animationSpeed * Time.DeltaTime));
        return _animationTime <= 0f;
    }
}
