using System.Numerics;
using Engine;
using Tessery.Core;
using Tessery.Inject;

namespace Vornex;

/// <summary>Health bars over characters of the world: a caller requests a bar, then feeds it a place and a value every frame.</summary>
public class HealthBarController : IController, ISystem
{
    public const string ViewPath = "UI/HealthBarView/HealthBarView";

    private HealthBarView? _view;
    private Camera? _worldCamera;

    [Inject]
    public Game Game { get; set; } = null!;

    public HealthBarView? View => _view;

    // Levels bring their own camera, so the one taken at start-up may be gone by now.
    private Camera? WorldCamera => _worldCamera is { IsDestroyed: false } ? _worldCamera : _worldCamera = Camera.Main;

    public void AddedToEngine()
    {
        _worldCamera = Camera.Main;
        TesInject.Inject(this);
        _view = ControllerView.Create<HealthBarView>(Game, ViewPath);
    }

    public void RemovedFromEngine() => SceneObject.Destroy(_view?.SceneObject);

    public void Show() => _view?.Show();

    public void Hide() => _view?.Hide();

    public int RequestBar(HealthBarKind aKind) => _view?.RequestBar(aKind) ?? -1;

    public void ReleaseBar(int aIndex) => _view?.ReleaseBar(aIndex);

    public void SetPositionWorld(int aBarIndex, Vector3 aWorldPosition) => SetPosition(aBarIndex, ConvertToUICoordinates(aWorldPosition));

    public void SetPosition(int aBarIndex, Vector3 aPosition) => _view?.SetPosition(aBarIndex, aPosition);

    public void UpdateBarWorld(int aBarIndex, float aValue, Vector3 aWorldPosition) => UpdateBar(aBarIndex, aValue, ConvertToUICoordinates(aWorldPosition));

    public void UpdateBar(int aBarIndex, float aValue, Vector3 aPosition) => _view?.UpdateBar(aBarIndex, aValue, aPosition);

    /// <summary>A world point as a point of the overlay, whose origin is the centre of the screen.</summary>
    public Vector3 ConvertToUICoordinates(Vector3 aWorldPosition) => VirtualScreen.FromWorld(WorldCamera, Game.UiRoot, aWorldPosition);
}
