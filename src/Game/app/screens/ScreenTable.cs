using Engine;

namespace Vornex;

/// <summary>
/// The screens of a start-up scene in creation order: the menu walks them in the reverse order,
/// their view templates are registered from it, and the back key follows it. A new screen is one row.
/// A table never changes once made, so every scene and every clone may share it.
/// </summary>
[Shared]
public sealed class ScreenTable
{
    private readonly ScreenRow[] _rows;

    public ScreenTable(params ScreenRow[] aRows) => _rows = aRows;

    public IReadOnlyList<ScreenRow> Rows => _rows;

    /// <summary>This table with <paramref name="aRows"/> after its own rows, for a scene that has screens of its own.</summary>
    public ScreenTable With(params ScreenRow[] aRows) => new([.. _rows, .. aRows]);

    /// <summary>This table without the rows of <paramref name="aControllers"/>, for a scene whose levels bring those parts of their own.</summary>
    public ScreenTable Without(params Type[] aControllers) => new([.. _rows.Where(row => !aControllers.Contains(row.Controller))]);

    public void RegisterTemplates()
    {
        foreach (var row in _rows)
        {
            row.RegisterTemplate();
        }
    }

    /// <summary>Creates every screen's controller in <paramref name="aMenu"/>, in the table's order.</summary>
    public void CreateIn(Menu aMenu)
    {
        foreach (var row in _rows)
        {
            row.CreateIn(aMenu);
        }
    }

    /// <summary>
    /// The back key: the most recently opened closable screen closes; with none open, the screens
    /// the back key opens are asked to (a pause panel opens only during a run, so in the lobby
    /// nothing happens).
    /// </summary>
    public void Back(Menu aMenu)
    {
        if (LatestClosable(aMenu) is { } latest)
        {
            latest.Close();
            return;
        }

        foreach (var row in _rows)
        {
            if (row.Back == BackKey.ClosesOrOpens)
            {
                ControllerOf(aMenu, row)?.Show();
            }
        }
    }

    private IClosableScreen? LatestClosable(Menu aMenu)
    {
        IClosableScreen? latest = null;
        foreach (var row in _rows)
        {
            if (row.Back != BackKey.Ignores
                && ControllerOf(aMenu, row) is IClosableScreen { IsShown: true } screen
                && (latest is null || screen.OpenedAt > latest.OpenedAt))
            {
                latest = screen;
            }
        }

        return latest;
    }

    private static IController? ControllerOf(Menu aMenu, ScreenRow aRow)
    {
        foreach (var controller in aMenu.Controllers)
        {
            if (controller.GetType() == aRow.Controller)
            {
                return controller;
            }
        }

        return null;
    }
}
