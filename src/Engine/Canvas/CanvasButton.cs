namespace Engine.Canvas;

/// <summary>A button of the canvas: a click raises <see cref="Clicked"/>; while pressed its graphic is tinted.</summary>
public sealed class CanvasButton : Behaviour, ICanvasPointerDownHandler, ICanvasPointerUpHandler, ICanvasClickHandler
{
    private CanvasGraphic? _targetGraphic;
    [NotCloned] private Color? _restColor;

    /// <summary>The click handlers.</summary>
    public event Action? Clicked;

    /// <summary>Whether presses tint the graphic and clicks raise <see cref="Clicked"/>.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Multiplies the graphic's colour while pressed; its alpha is ignored.</summary>
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>The graphic tinted while pressed; the one on the button's object unless set.</summary>
    public CanvasGraphic? TargetGraphic
    {
        get => _targetGraphic ?? GetComponent<CanvasGraphic>();
        set => _targetGraphic = value;
    }

    /// <summary>Tints the target graphic by <see cref="PressedTint"/>, remembering its colour.</summary>
    public void OnPointerDown(CanvasPointerEvent eventData)
    {
        if (Interactable && TargetGraphic is { } graphic)
        {
            _restColor = graphic.Color;
            graphic.Color = graphic.Color * (PressedTint with { a = 1f });
        }
    }

    /// <summary>Gives the target graphic back the colour it had before the press.</summary>
    public void OnPointerUp(CanvasPointerEvent eventData) => Restore();

    /// <summary>Raises <see cref="Clicked"/> when the button is <see cref="Interactable"/>.</summary>
    public void OnPointerClick(CanvasPointerEvent eventData)
    {
        if (Interactable)
        {
            Clicked?.Invoke();
        }
    }

    // A button hidden while pressed hears no release, so it lets go of its tint itself.
    /// <summary>Gives the target graphic back its resting colour.</summary>
    protected override void OnDisable() => Restore();

    private void Restore()
    {
        if (_restColor is { } rest && TargetGraphic is { } graphic)
        {
            graphic.Color = rest;
        }

        _restColor = null;
    }
}
