using System.Globalization;
using Engine;
using Engine.Widgets;
using Tessery.Utils;

namespace Vornex;

/// <summary>The overlay's level-progress bar: the current and next level numbers, a fill and a roller between them.</summary>
public class LevelProgress : OverlayPart
{
    /// <summary>Within this distance of its target the bar jumps to it.</summary>
    public const float SnapDistance = 0.01f;

    /// <summary>The fraction of the remaining way the bar covers per second.</summary>
    public const float ApproachSpeed = 4f;

    public UILabel? currentLevel;
    public UILabel? nextLevel;
    public UISprite? fill;
    public UISprite? roller;
    public float fillOffset = 0.125f;
    public float rollerStartPosition = -198f;
    public float rollerEndPosition = 198f;

    private float _progress;
    private float _displayProgress;
    private bool _isAnimate;
    private int _currentLevel;
    private int _nextLevel;

    public int CurrentLevel
    {
        get => _currentLevel;
        set
        {
            _currentLevel = value;
            WriteNumber(currentLevel, value);
        }
    }

    public int NextLevel
    {
        get => _nextLevel;
        set
        {
            _nextLevel = value;
            WriteNumber(nextLevel, value);
        }
    }

    /// <summary>The target progress, 0 to 1; setting it shows it at once.</summary>
    public float Progress
    {
        get => _progress;
        set
        {
            _progress = _displayProgress = value;
            Redraw();
        }
    }

    /// <summary>The progress shown now.</summary>
    public float DisplayProgress => _displayProgress;

    /// <summary>Sets the target progress; the bar moves to it over the next frames.</summary>
    public void SetProgress(float aValue)
    {
        _progress = aValue;
        _isAnimate = true;
    }

    protected override void OnUpdate()
    {
        if (!_isAnimate)
        {
            return;
        }

        _displayProgress = CatchUp.Step(_displayProgress, _progress, Time.DeltaTime * ApproachSpeed);
        if (MathF.Abs(_displayProgress - _progress) <= SnapDistance)
        {
            _displayProgress = _progress;
            _isAnimate = false;
        }

        Redraw();
    }

    private static void WriteNumber(UILabel? aLabel, int aValue) => aLabel?.Text = aValue.ToString(CultureInfo.InvariantCulture);

    private void Redraw()
    {
        if (fill is not null)
        {
            fill.FillAmount = TesMath.Remap(_displayProgress, 0f, 1f, fillOffset, 1f - fillOffset);
        }

        if (roller is not null)
        {
            var x = ((MathF.Abs(rollerStartPosition) + MathF.Abs(rollerEndPosition)) * _displayProgress) + rollerStartPosition;
            roller.Transform.LocalPosition = new System.Numerics.Vector3(x, 0f, 0f);
        }
    }
}
