using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Canvas;

/// <summary>The runner's progress strip: a slider from the start to the finish, and the level's number.</summary>
public sealed class LevelProgress : Behaviour
{
    private CanvasSlider? _slider;
    private CanvasText? _levelCountText;
    private Vector3 _startPoint;
    private Vector3 _endPoint;
    /// <summary>
    /// Full length of the run and the slider's maximum; it stays 0 if the player or the finish is
    /// not found in OnStart.
    /// </summary>
    private float _distance;

    public void Wire(CanvasSlider slider, CanvasText levelCountText)
    {
        _slider = slider;
        _levelCountText = levelCountText;
    }

    protected override void OnStart()
    {
        if (Player.instance is { } player && SceneObject.FindObjectOfType<Finish>() is { } finish)
        {
            _startPoint = player.Transform.Position;
            _endPoint = finish.Transform.Position;
            _distance = Vector3.Distance(_startPoint, _endPoint);
        }

        if (_slider is not null)
        {
            _slider.MaxValue = _distance;
        }

        // A level file tried on its own shows its name, as its number means nothing.
        if (_levelCountText is not null && GameMaster.instance is { } master)
        {
            _levelCountText.Text = master.keepsProgress ? "Level " + master.level.ToString(CultureInfo.InvariantCulture) : SceneObject.Scene?.Name ?? string.Empty;
        }
    }

    protected override void OnUpdate()
    {
        if (_slider is not null && Player.instance is { } player)
        {
            // Progress is the distance closed, not the path walked: with 100 at the start and 30
            // left, the value is 70. Moving sideways changes it only as far as it changes the
            // distance to the finish.
            _slider.Value = _distance - Vector3.Distance(player.Transform.Position, _endPoint);
        }
    }
}
