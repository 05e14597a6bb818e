using Engine;
using Engine.Rendering2D;
using Engine.Widgets;
using Tessery.Core;

namespace Vornex;

/// <summary>
/// The keyboard's and the gamepad's focus on the shell's buttons, read once a frame in the menu. On a menu (the most
/// recently opened screen that takes the focus: the modal screens and the leaderboard) the focus starts on its main button; Tab, the arrows, the d-pad and the shoulder
/// buttons move it, wrapping, and Enter, Space or A press the focused button. In the lobby no button has the focus
/// until Tab or a shoulder button gives it (there the arrows and the go keys start the run), and Escape or B takes it
/// away again. The focused button wears an outline in the shell's gold.
/// </summary>
public sealed class MenuFocus(Menu aMenu) : ISystem, IExecuteSystem
{
    private const float OutlineBleed = 22f;

    private static readonly Key[] _menuNext = [Key.Tab, Key.Down, Key.Right, Key.GamepadDown, Key.GamepadRight, Key.GamepadRightShoulder];
    private static readonly Key[] _menuPrevious = [Key.Up, Key.Left, Key.GamepadUp, Key.GamepadLeft, Key.GamepadLeftShoulder];
    private static readonly Key[] _lobbyNext = [Key.Tab, Key.GamepadRightShoulder];
    private static readonly Key[] _lobbyPrevious = [Key.GamepadLeftShoulder];
    private static readonly Key[] _press = [Key.Enter, Key.Space, Key.GamepadA];
    private static readonly Key[] _lobbyRelease = [Key.Escape, Key.GamepadB];

    private readonly List<UIButtonTrigger> _buttons = [];
    private IShownScreen? _scope;
    private UISprite? _outline;

    /// <summary>The button with the focus, or null.</summary>
    public UIButtonTrigger? Focused { get; private set; }

    public void AddedToEngine()
    {
    }

    public void RemovedFromEngine() => Focus(null);

    public void Execute()
    {
        var scope = Scope(out var isLobby);
        if (scope != _scope)
        {
            _scope = scope;
            Focus(null);
        }

        Collect(scope);
        if (Focused is not null && !_buttons.Contains(Focused))
        {
            Focus(null);
        }

        if (isLobby)
        {
            ReadLobbyKeys();
        }
        else if (scope is not null)
        {
            if (Focused is null && FirstFocus(scope) is { } first)
            {
                Focus(first);
            }

            ReadMenuKeys();
        }

        FollowOutline();
    }

    /// <summary>The menu's main button once it can be pressed (waiting while it fades in), else its first button.</summary>
    private UIButtonTrigger? FirstFocus(IShownScreen aScope)
    {
        var start = aScope.FocusStart;
        if (start is not null && start.SceneObject.ActiveInHierarchy && !start.IsDisabled)
        {
            return _buttons.Contains(start) ? start : null;
        }

        return _buttons.Count > 0 ? _buttons[0] : null;
    }

    private void ReadMenuKeys()
    {
        if (AnyDown(_press) && Focused is { } pressed)
        {
            pressed.OnClick();
        }
        else if (AnyDown(_menuNext))
        {
            Step(IsShifted() ? -1 : 1);
        }
        else if (AnyDown(_menuPrevious))
        {
            Step(-1);
        }
    }

    private void ReadLobbyKeys()
    {
        if (Focused is { } pressed && AnyDown(_press))
        {
            pressed.OnClick();
        }
        else if (Focused is not null && AnyDown(_lobbyRelease))
        {
            Focus(null);
        }
        else if (AnyDown(_lobbyNext))
        {
            Step(IsShifted() ? -1 : 1);
        }
        else if (AnyDown(_lobbyPrevious))
        {
            Step(-1);
        }
    }

    /// <summary>Moves the focus <paramref name="aBy"/> buttons on, wrapping; with none focused, to the first or the last.</summary>
    private void Step(int aBy)
    {
        if (_buttons.Count == 0)
        {
            return;
        }

        var index = Focused is null ? (aBy > 0 ? 0 : _buttons.Count - 1) : (_buttons.IndexOf(Focused) + aBy + _buttons.Count) % _buttons.Count;
        Focus(_buttons[index]);
    }

    /// <summary>The most recently opened screen that takes the focus (a menu, the leaderboard), else the lobby while it shows, else nothing.</summary>
    private IShownScreen? Scope(out bool aIsLobby)
    {
        IShownScreen? latest = null;
        var controllers = aMenu.Controllers;
        for (var i = 0; i < controllers.Count; i++)
        {
            if (controllers[i] is IShownScreen { IsShown: true, TakesFocus: true } screen
                && (latest is null || screen.OpenedAt > latest.OpenedAt))
            {
                latest = screen;
            }
        }

        var lobby = aMenu.Get<LobbyController>();
        aIsLobby = latest is null && lobby is { IsShown: true };
        return latest ?? (aIsLobby ? lobby : null);
    }

    /// <summary>The scope's buttons a player can press now, top to bottom, then left to right.</summary>
    private void Collect(IShownScreen? aScope)
    {
        _buttons.Clear();
        aScope?.ShownView?.SceneObject.GetComponentsInChildren(_buttons);
        // Only buttons: a trigger without a button's look is a drag area (the leaderboard's list).
        _buttons.RemoveAll(static button => button.IsDisabled || !button.SceneObject.ActiveInHierarchy || button.GetComponent<UIButton>() is null
            || button.Widget is not { } widget || widget.FinalAlpha < 0.5f);
        _buttons.Sort(static (a, b) =>
        {
            var (pa, pb) = (a.Transform.Position, b.Transform.Position);
            return MathF.Abs(pa.Y - pb.Y) > 1f ? pb.Y.CompareTo(pa.Y) : pa.X.CompareTo(pb.X);
        });
    }

    private void Focus(UIButtonTrigger? aButton)
    {
        Focused = aButton;
        if (aButton?.Widget is not { } widget || _scope?.ShownView is not { } view)
        {
            _outline?.SceneObject.SetActive(false);
            return;
        }

        if (_outline is null || _outline.IsDestroyed)
        {
            _outline = CreateOutline();
        }

        // Under the view rather than the button, so no list or layout of the button's own counts it among its children.
        _outline.SceneObject.SetActive(true);
        _outline.Transform.SetParent(view.Transform, false);
        _outline.Depth = widget.Depth + 50;
        FollowOutline();
    }

    private void FollowOutline()
    {
        if (Focused?.Widget is { } widget && _outline is { IsDestroyed: false })
        {
            var scale = widget.Transform.LossyScale.X / MathF.Max(0.0001f, _outline.Transform.Parent!.LossyScale.X);
            _outline.Transform.Position = widget.Transform.Position;
            _outline.Width = (widget.Width * scale) + OutlineBleed;
            _outline.Height = (widget.Height * scale) + OutlineBleed;
        }
    }

    private static UISprite CreateOutline()
    {
        var outline = new SceneObject("Focus Outline").AddComponent<UISprite>();
        outline.SpriteName = "panel_outline";
        outline.Type = SpriteDrawMode.Sliced;
        outline.Color = ShellColors.Gold;
        return outline;
    }

    private static bool AnyDown(Key[] aKeys)
    {
        foreach (var key in aKeys)
        {
            if (Input.GetKeyDown(key))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsShifted() => Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
}
