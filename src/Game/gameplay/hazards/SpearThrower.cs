using System.Collections;
using System.Numerics;
using Engine;

/// <summary>
/// The player's weapon in the mammoth fight: while a finger is down on the world, the ready spear
/// is thrown towards the point under it, and a new one is ready after the reload time. A finger
/// that went down on a button or a panel is theirs, and throws nothing.
/// </summary>
public sealed class SpearThrower : Behaviour
{
    /// <summary>How far along the pointer's ray the spear aims, in distances from the thrower to the camera.</summary>
    private const float AimReach = 0.5f * 8f;

    private Spear? _spear;
    private SceneObject? _spearPrefab;
    private float _reloadTime = 0.5f;
    private bool _reload;
    private Vector3 _spearPos;
    private Quaternion _spearRot;

    public Spear? ReadySpear => _spear;

    /// <summary>Whether a spear has left the hand since the fight began.</summary>
    public bool HasThrown { get; private set; }

    /// <summary>Gives the thrower its ready spear and the template of the next ones.</summary>
    public void Wire(Spear spear, SceneObject spearPrefab, float reloadTime = 0.5f)
    {
        _spear = spear;
        _spearPrefab = spearPrefab;
        _reloadTime = reloadTime;
    }

    protected override void OnStart()
    {
        if (_spear is not null)
        {
            _spearPos = _spear.Transform.Position;
            _spearRot = _spear.Transform.Rotation;
        }
    }

    protected override void OnUpdate()
    {
        if (Input.PointerHeld && !_reload && !Input.IsHeldByInterface(Input.GetTouch(0).FingerId))
        {
            Shoot();
        }
    }

    private void Shoot()
    {
        if (_spear is null || Camera.Main is not { } camera)
        {
            return;
        }

        _reload = true;
        HasThrown = true;
        var ray = camera.ScreenPointToRay(Input.PointerPosition);
        var distance = Vector3.Distance(Transform.Position, camera.Transform.Position);
        _spear.Transform.LookAt(ray.GetPoint(distance * AimReach));

        // Thrown spears fly on their own, so hiding the thrower does not wipe them from the air.
        _spear.Transform.SetParent(null);
        _spear.fly = true;
        Audio.Play(RunnerSounds.Throw, 0.6f);
        StartRoutine(Reload());
    }

    private IEnumerator Reload()
    {
        yield return new WaitSeconds(_reloadTime);
        if (_spearPrefab is not null)
        {
            _spear = SceneObject.Instantiate(_spearPrefab, Transform).GetComponent<Spear>();
            _spear?.Transform.SetPositionAndRotation(_spearPos, _spearRot);
        }

        _reload = false;
    }
}
