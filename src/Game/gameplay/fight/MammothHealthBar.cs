using System.Numerics;
using Engine;
using Engine.Widgets;
using Vornex;

/// <summary>
/// The mammoth's health over its head for the whole fight, in the shell's health-bar look. The
/// bar goes on the widget root the game already has, or on one of the level's own when the game
/// has none (the runner's own start-up scene), and leaves when the fight is over. It is made,
/// hidden, with the level, so the fight's start makes nothing.
/// </summary>
public sealed class MammothHealthBar : Behaviour
{
    /// <summary>Where the bar hangs above the mammoth's body, which it follows as the mammoth rears and falls.</summary>
    public static readonly Vector3 Offset = new(0f, 3.1f, 0f);

    private Mamont? _mamont;
    private Transform? _stage;
    private Transform? _body;
    private UIRoot? _root;
    private HealthBarView? _view;
    private int _index = -1;
    private bool _isOpen;
    private bool _isOver;

    /// <summary>The bar while the fight lasts; null before it and after.</summary>
    public HealthBarItem? Bar => _view is { } view && _isOpen && !_isOver ? view.Bars[_index] : null;

    /// <summary>Gives the bar its mammoth and the level's root object, where a widget root of its own would go.</summary>
    public void Wire(Mamont mamont, Transform stage)
    {
        _mamont = mamont;
        _stage = stage;
    }

    protected override void OnLateUpdate()
    {
        if (_mamont is null || _isOver)
        {
            return;
        }

        if (!_isOpen && _mamont.IsInFight)
        {
            Open();
        }

        if (!_isOpen || _view is null)
        {
            return;
        }

        if (!_mamont.IsInFight)
        {
            Close();
            return;
        }

        var health = 1f - ((float)_mamont.Hits / _mamont.Health);
        _view.UpdateBar(_index, health, VirtualScreen.FromWorld(Camera.Main, _root, Anchor));
    }

    /// <summary>The world point the bar hangs over now.</summary>
    public Vector3 Anchor => (_body ??= Transform.Find(MammothModel.BodyPath) ?? Transform).Position + Offset;

    // Under the shell's root the layer would outlive the level.
    protected override void OnDestroy()
    {
        if (_view is { IsDestroyed: false } view)
        {
            SceneObject.Destroy(view.SceneObject);
        }
    }

    protected override void OnStart()
    {
        if (_mamont is null)
        {
            return;
        }

        _root = SceneObject.FindObjectOfType<UIRoot>() ?? ViewBuilder.WidgetRoot(_stage!, "Fight UI Root");
        _view = HealthBarViewTemplate.Build(new SceneObject("Mammoth Health", _root.Transform));
        _index = _view.RequestBar(HealthBarKind.Enemy);
        _view.Active = false;
    }

    private void Open()
    {
        _isOpen = true;
        _view?.Show();
        _view?.Bars[_index].Value = 1f;
    }

    private void Close()
    {
        _isOver = true;
        _view?.Hide();
    }
}
