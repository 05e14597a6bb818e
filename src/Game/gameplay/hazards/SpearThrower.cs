using System.Numerics;
using Engine;

/// <summary>
/// The player's weapon in the mammoth fight: while a finger is down on the world, the ready spear
/// is thrown towards the point under it, and a new one is ready after the reload time. A finger
/// that went down on a button or a panel is theirs, and throws nothing. The spears are made with
/// the level and taken in turn, so a throw makes nothing; there are enough that a fight to the
/// mammoth's fall never takes back one still stuck in it or in flight.
/// </summary>
public sealed class SpearThrower : Behaviour
{
    /// <summary>How far along the pointer's ray the spear aims, in distances from the thrower to the camera.</summary>
    private const float AimReach = 0.5f * 8f;

    private Spear[] _spears = [];
    private int _ready;
    private float _reloadTime = 0.5f;
    private Countdown _reload;
    private Vector3 _grip;
    private Quaternion _lean = Quaternion.Identity;

    public Spear? ReadySpear => _spears.Length > 0 ? _spears[_ready] : null;

    /// <summary>Whether a spear has left the hand since the fight began.</summary>
    public bool HasThrown { get; private set; }

    /// <summary>How many spears a fight needs: one for each hit the mammoth takes, and those a miss keeps in the air while the next are thrown.</summary>
    public static int SpearsFor(int hits, float reloadTime, float spearSpeed) =>
        hits + (int)MathF.Ceiling(Spear.MaxFlight / spearSpeed / MathF.Max(reloadTime, 0.01f)) + 1;

    /// <summary>Gives the thrower its spears, put away until it takes the first in its hand, held at <paramref name="grip"/> and <paramref name="lean"/> in its own space.</summary>
    public void Wire(Spear[] spears, float reloadTime, Vector3 grip, Quaternion lean)
    {
        _spears = spears;
        _ready = 0;
        _reloadTime = reloadTime;
        _grip = grip;
        _lean = lean;
    }

    protected override void OnStart() => ReadySpear?.Ready(Transform, _grip, _lean);

    protected override void OnUpdate()
    {
        if (Input.PointerHeld && !_reload.IsRunning && !Input.IsHeldByInterface(Input.GetTouch(0).FingerId))
        {
            Shoot();
        }
    }

    // After the routines, where the next spear used to come.
    protected override void OnLateUpdate()
    {
        if (_reload.Ends() && _spears.Length > 0)
        {
            _ready = (_ready + 1) % _spears.Length;
            _spears[_ready].Ready(Transform, _grip, _lean);
        }
    }

    private void Shoot()
    {
        if (ReadySpear is not { } spear || Camera.Main is not { } camera)
        {
            return;
        }

        HasThrown = true;
        var ray = camera.ScreenPointToRay(Input.PointerPosition);
        var distance = Vector3.Distance(Transform.Position, camera.Transform.Position);
        spear.Transform.LookAt(ray.GetPoint(distance * AimReach));

        // Thrown spears fly on their own, so hiding the thrower does not wipe them from the air.
        spear.Transform.SetParent(null);
        spear.fly = true;
        Audio.Play(RunnerSounds.Throw, 0.6f);
        _reload.Start(_reloadTime);
    }
}
