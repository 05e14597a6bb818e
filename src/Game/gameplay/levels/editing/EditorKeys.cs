using Engine;

/// <summary>
/// The editor's keys: Ctrl+Z undo, Ctrl+Y redo, Ctrl+S save, Delete (or Backspace) deletes what is
/// picked, Tab chooses the inspector's next field (Shift+Tab the one before) and Left and Right step
/// it (with Shift, finely), G switches the grid, 1 to 9 choose the palette's kinds and 0 picking only, the arrow keys
/// scroll, + and - zoom, P plays the level (from the picked entry, if any; Escape comes back), B lets the bot play it, Escape ends the editor.
/// </summary>
public static class EditorKeys
{
    public static void Apply(LevelEditorView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        var editor = view.Editor;
        var control = Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl);
        if (control)
        {
            _ = Input.GetKeyDown(Key.Z) && editor.Undo();
            _ = Input.GetKeyDown(Key.Y) && editor.Redo();
            _ = Input.GetKeyDown(Key.S) && view.Save();
            return;
        }

        var shift = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        if (Input.GetKeyDown(Key.Tab))
        {
            editor.Inspector.Choose(shift ? -1 : 1);
        }

        var step = (Input.GetKeyDown(Key.Right) ? 1 : 0) - (Input.GetKeyDown(Key.Left) ? 1 : 0);
        _ = step != 0 && editor.Inspector.Step(step, fine: shift);
        _ = (Input.GetKeyDown(Key.Delete) || Input.GetKeyDown(Key.Backspace)) && editor.DeleteSelected();
        if (Input.GetKeyDown(Key.G))
        {
            editor.Snaps = !editor.Snaps;
        }

        if (Input.GetKeyDown(Key.Digit0))
        {
            editor.Placing = null;
        }

        for (var i = 0; i < Math.Min(9, EntryKinds.All.Count); i++)
        {
            if (Input.GetKeyDown(Key.Digit1 + i))
            {
                editor.Placing = EntryKinds.All[i];
            }
        }

        view.Scroll((Input.GetKey(Key.Up) ? 0.25f : 0f) - (Input.GetKey(Key.Down) ? 0.25f : 0f));
        view.Zoom((Input.GetKeyDown(Key.Equal) ? 1f : 0f) - (Input.GetKeyDown(Key.Minus) ? 1f : 0f));
        if (Input.GetKeyDown(Key.P))
        {
            view.PlayTest();
        }

        if (Input.GetKeyDown(Key.B))
        {
            view.RunBot();
        }

        if (Input.GetKeyDown(Key.Escape))
        {
            view.RequestQuit();
        }
    }
}
