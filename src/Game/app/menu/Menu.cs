using Tessery.Core;

namespace Vornex;

/// <summary>
/// The scenario that owns the shell's controllers. Every controller joins at priority 0, so
/// the menu walks them in the reverse of their creation order.
/// </summary>
public class Menu : TesScenario
{
    public const string ScenarioName = "Menu";

    private readonly List<IController> _controllers = [];

    public Menu()
        : base(ScenarioName)
    {
    }

    /// <summary>Creates a controller, adds it to the menu (which runs its <c>AddedToEngine</c>) and returns it.</summary>
    public T Create<T>()
        where T : class, IController, ISystem, new()
    {
        var controller = new T();
        _controllers.Add(controller);
        Add(controller, 0);
        return controller;
    }

    [Obsolete("Look controllers up with Get<T>() of the scenario.")]
    public T? GetController<T>()
        where T : class, IController => _controllers.OfType<T>().FirstOrDefault();

    /// <summary>The controllers in their creation order.</summary>
    public IReadOnlyList<IController> Controllers => _controllers;

    /// <summary>Whether a screen that takes the keyboard's focus (a menu, the leaderboard) is open over the game.</summary>
    public bool IsMenuShown
    {
        get
        {
            for (var i = 0; i < _controllers.Count; i++)
            {
                if (_controllers[i] is IShownScreen { IsShown: true, TakesFocus: true })
                {
                    return true;
                }
            }

            return false;
        }
    }

    public bool ContainsController<T>()
        where T : class, IController => _controllers.Exists(static aController => aController is T);

    /// <summary>Takes the first controller of type T out of the menu; nothing else is called on it.</summary>
    public void DestroyController<T>()
        where T : class, IController
    {
        var index = _controllers.FindIndex(static aController => aController is T);
        if (index < 0)
        {
            return;
        }

        var controller = _controllers[index];
        Remove((ISystem)controller);
        _controllers.RemoveAt(index);
    }
}
