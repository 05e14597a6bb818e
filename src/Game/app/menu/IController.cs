namespace Vornex;

/// <summary>A screen or overlay of the shell, living in the <see cref="Menu"/> for the whole run.</summary>
public interface IController
{
    void Show();

    void Hide();
}
