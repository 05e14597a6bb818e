using Tessery.Core;

namespace Vornex;

/// <summary>One screen of a <see cref="ScreenTable"/>: how the menu makes its controller, how its view template is registered, what the back key does with it.</summary>
public sealed class ScreenRow
{
    private readonly Func<Menu, IController> _create;

    private ScreenRow(Type aController, Func<Menu, IController> aCreate, Action aRegisterTemplate, BackKey aBack)
    {
        Controller = aController;
        _create = aCreate;
        RegisterTemplate = aRegisterTemplate;
        Back = aBack;
    }

    public Type Controller { get; }

    /// <summary>Registers the view's template under its resource path.</summary>
    public Action RegisterTemplate { get; }

    public BackKey Back { get; }

    /// <summary>A screen the back key passes by.</summary>
    public static ScreenRow Of<T>(Action aRegisterTemplate)
        where T : class, IController, ISystem, new() =>
        new(typeof(T), static aMenu => aMenu.Create<T>(), aRegisterTemplate, BackKey.Ignores);

    /// <summary>A screen the back key closes when it is the most recently opened closable one.</summary>
    public static ScreenRow Closable<T>(Action aRegisterTemplate)
        where T : class, IController, ISystem, IClosableScreen, new() =>
        new(typeof(T), static aMenu => aMenu.Create<T>(), aRegisterTemplate, BackKey.Closes);

    /// <summary>A closable screen that the back key also opens when no closable screen is open: the pause panel.</summary>
    public static ScreenRow OpenedByBack<T>(Action aRegisterTemplate)
        where T : class, IController, ISystem, IClosableScreen, new() =>
        new(typeof(T), static aMenu => aMenu.Create<T>(), aRegisterTemplate, BackKey.ClosesOrOpens);

    /// <summary>Creates the controller in <paramref name="aMenu"/>, which makes its view.</summary>
    public IController CreateIn(Menu aMenu) => _create(aMenu);
}
