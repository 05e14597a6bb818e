using System.Numerics;
using Engine;
using Tessery.Core;
using Vornex;

/// <summary>
/// The sample level's free-moving player: the shell's touch stick steers it along the ground as
/// the camera sees it, it carries a health bar, and it feeds the overlay's progress towards its
/// goal. A run ends once, by the goal or by losing all health.
/// </summary>
public sealed class PlayerMovement : Behaviour
{
    public const float MaxHealth = 100f;

    public float movementSpeed = 2.8f;
    /// <summary>From the player's middle to the health bar's, high enough that the bar floats clear of the cap.</summary>
    public Vector3 healthBarOffset = new(0f, 1.25f, 0f);

    /// <summary>The level's goal point.</summary>
    public Transform? target;

    private Transform? _t;
    private RigidBody? _body;
    [NotCloned] private TouchStickController? _controller;
    [NotCloned] private InGameController? _ingame;
    [NotCloned] private HealthBarController? _healthBarController;
    private int _healthBarIndex = -1;
    private float _totalDist;
    private bool _isRunOver;

    public float Health { get; set; } = MaxHealth;

    /// <summary>Whether the run has ended, at the goal or out of health.</summary>
    public bool IsRunOver => _isRunOver;

    /// <summary>Ends the run; true only the first time, so one run has one ending.</summary>
    public bool EndRun()
    {
        if (_isRunOver)
        {
            return false;
        }

        _isRunOver = true;
        return true;
    }

    /// <summary>How far along the way to the goal the player is, 0 to 1; 0 when the start is the goal.</summary>
    public float Progress =>
        _totalDist > 0f && _t is not null && target is not null ? Math.Clamp(1f - (Vector3.Distance(_t.Position, target.Position) / _totalDist), 0f, 1f) : 0f;

    protected override void OnAwake()
    {
        _t = Transform;
        _body = GetComponent<RigidBody>();
    }

    protected override void OnStart()
    {
        var menu = TesEngine.Get<Menu>();
        _controller = menu?.Get<TouchStickController>();
        _ingame = menu?.Get<InGameController>();
        _healthBarController = menu?.Get<HealthBarController>();
        _totalDist = target is null ? 0f : Vector3.Distance(_t!.Position, target.Position);
        _healthBarIndex = _healthBarController?.RequestBar(HealthBarKind.Player) ?? -1;
    }

    protected override void OnDestroy()
    {
        if (_healthBarIndex >= 0)
        {
            _healthBarController?.ReleaseBar(_healthBarIndex);
            _healthBarIndex = -1;
        }
    }

    protected override void OnUpdate()
    {
        if (_healthBarIndex >= 0)
        {
            _healthBarController?.UpdateBarWorld(_healthBarIndex, Health / MaxHealth, _t!.Position + healthBarOffset);
        }

        var velocity = GroundDirection(_controller?.Direction ?? Vector2.Zero) * movementSpeed;
        _body?.Velocity = velocity;
        _ingame?.SetProgress(Progress);
    }

    /// <summary>The stick's direction on the ground, turned by the camera's heading only, so a camera looking down steers as fast as a level one.</summary>
    private static Vector3 GroundDirection(Vector2 aStick)
    {
        var yaw = Camera.Main?.Transform.EulerAngles.Y ?? 0f;
        var rotated = Vector3.Transform(new Vector3(aStick.X, 0f, aStick.Y), Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f));
        return new Vector3(rotated.X, 0f, rotated.Z);
    }
}
