/*
 * Turns clicks on the restart button into EventRestart, but only between Show and Hide, which
 * attach and detach the click handler around the inherited Show(bool).
 */
namespace Vornex;

public delegate void ButtonsBarDelegate();

/// <summary>The overlay's button row: the restart button.</summary>
public class ButtonsBar : OverlayPart
{
    public event ButtonsBarDelegate? EventRestart;

    public UIButtonTrigger? btnRestart;

    /// <summary>
    /// Keeps a repeated Show from subscribing twice, which would raise EventRestart twice per
    /// click.
    /// </summary>
    private bool _isHasHandlers;

    public void Show()
    {
        AddHandlers();
        Show(true);
    }

    public void Hide()
    {
        RemoveHandlers();
        Show(false);
    }

    private void AddHandlers()
    {
        if (_isHasHandlers || btnRestart is null)
        {
            return;
        }

        btnRestart.EventClick += RestartTapHandler;
        _isHasHandlers = true;
    }

    private void RemoveHandlers()
    {
        if (!_isHasHandlers || btnRestart is null)
        {
            return;
        }

        btnRestart.EventClick -= RestartTapHandler;
        _isHasHandlers = false;
    }

    private void RestartTapHandler() => EventRestart?.Invoke();
}
