using System.Numerics;
using Engine;

namespace Vornex;

/// <summary>Health bars over characters of the world: a caller requests a bar, then feeds it a place and a value every frame.</summary>
public class HealthBarController : ScreenController<HealthBarView>, IController
{
    private Camera? _worldCamera;

    protected override string ViewPath => HealthBarViewTemplate.Path;

    // Levels bring their own camera, so the one taken at start-up may be gone by now.
    private Camera? WorldCamera => _worldCamera is { IsDestroyed: false } ? _worldCamera : _worldCamera = Camera.Main;

    public override void AddedToEngine()
    {
        _worldCamera = Camera.Main;
        base.AddedToEngine();
    }

    public void Show()
    {
        View?.Show();
        IsShown = true;
    }

    public void Hide()
    {
        View?.Hide();
        IsShown = false;
    }

    public int RequestBar(HealthBarKind aKind) => View?.RequestBar(aKind) ?? -1;

    public void ReleaseBar(int aIndex) => View?.ReleaseBar(aIndex);

    public void SetPositionWorld(int aBarIndex, Vector3 aWorldPosition) => SetPosition(aBarIndex, ConvertToUICoordinates(aWorldPosition));

    public void SetPosition(int aBarIndex, Vector3 aPosition) => View?.SetPosition(aBarIndex, aPosition);

    public void UpdateBarWorld(int aBarIndex, float aValue, Vector3 aWorldPosition) => UpdateBar(aBarIndex, aValue, ConvertToUICoordinates(aWorldPosition));

    public void UpdateBar(int aBarIndex, float aValue, Vector3 aPosition) => View?.UpdateBar(aBarIndex, aValue, aPosition);

    /// <summary>A world point as a point of the overlay, whose origin is the centre of the screen.</summary>
    public Vector3 ConvertToUICoordinates(Vector3 aWorldPosition) => VirtualScreen.FromWorld(WorldCamera, Game?.UiRoot, aWorldPosition);
}
