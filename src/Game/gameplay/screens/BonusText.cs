using System.Numerics;
using Engine;
using Engine.Canvas;

/// <summary>A floating bonus: "+N$" rising or "-N$" sinking from where it was placed, fading out.</summary>
public sealed class BonusText : Behaviour
{
    /// <summary>The least a rise climbs, in canvas units, so that a text placed at or below its anchor still rises.</summary>
    public const float MinRise = 40f;

    private CanvasRect? _rect;
    private CanvasText? _text;
    private Color _plusTextColor = new(1f, 0.85f, 0.2f);
    private Color _minusTextColor = new(0.95f, 0.3f, 0.25f);
    private float _animationTime = 0.5f;
    private Vector2 _startPosition;
    // The rise or fall in progress, stepped in the late update without a routine.
    [NotCloned] private bool _isMoving;
    [NotCloned] private float _elapsed;
    [NotCloned] private Color _color;
    [NotCloned] private Vector2 _end;
    [NotCloned] private int _shownFrame;

    public void Wire(CanvasRect rect, CanvasText text, Color plusTextColor, Color minusTextColor, float animationTime = 0.5f)
    {
        _rect = rect;
        _text = text;
        _plusTextColor = plusTextColor;
        _minusTextColor = minusTextColor;
        _animationTime = animationTime;
    }

    /// <summary>
    /// The sign is put in front of the number, so pass a magnitude: 25 gives "+25$".
    /// </summary>
    public void IncreaseBonus(int bonus) => Show("+", bonus, _plusTextColor, up: true);

    public void DecreaseBonus(int bonus) => Show("-", bonus, _minusTextColor, up: false);

    /// <summary>Where a rise or a fall from <paramref name="start"/> ends.</summary>
    public static Vector2 EndPoint(Vector2 start, bool up) => up ? new Vector2(start.X, start.Y + Math.Max(start.Y, MinRise)) : new Vector2(start.X, 0f);

    protected override void OnStart()
    {
        if (_rect is not null)
        {
            _startPosition = _rect.AnchoredPosition;
        }
    }

    private void Show(string sign, int bonus, Color color, bool up)
    {
        if (_rect is null || _text is null)
        {
            return;
        }

        SceneObject.SetActive(true);
        _text.Color = color;
        _text.SetNumber(bonus, sign, "$");
        _color = color;
        _end = EndPoint(_startPosition, up);
        _elapsed = 0f;
        _isMoving = true;
        _shownFrame = Time.FrameCount;
        _rect.AnchoredPosition = _startPosition;
        Step();
    }

    // After the routines, where the text used to move; the frame it was shown has had its step.
    protected override void OnLateUpdate()
    {
        if (_isMoving && _shownFrame != Time.FrameCount)
        {
            Step();
        }
    }

    private void Step()
    {
        if (_elapsed >= _animationTime)
        {
            _isMoving = false;
            return;
        }

        _elapsed += Time.DeltaTime;
        var fraction = Math.Clamp(_elapsed / _animationTime, 0f, 1f);
        _rect!.AnchoredPosition = Vector2.Lerp(_startPosition, _end, fraction);
        _text!.Color = Color.Lerp(_color, _color.WithAlpha(0f), fraction);
    }
}
