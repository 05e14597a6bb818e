using System.Collections;
using System.Numerics;
using Engine;

/// <summary>
/// The runner's camera rig. During the run it follows the hero's sideways position at a fixed
/// offset; at the start, on a bridge and at a building site it blends to prepared viewpoints and
/// back. Every pose is local, relative to the camera's parent. A running blend wins over
/// following; when it ends, following goes on from where it ended. The pose a bridge or a site
/// returns to is the one from before the first blend away, however blends overlap.
/// </summary>
public sealed class CamMaster : Behaviour
{
    /// <summary>Frame times summed in floats fall a hair short of a round duration.</summary>
    private const float _timeTolerance = 1e-5f;

    /// <summary>The active rig.</summary>
    public static CamMaster? instance;

    private Transform? _target;
    private bool _followPlayer;
    private Transform? _buildCamPoint;
    private Transform? _buildCamPoint2;
    private Transform? _bridgeCamPoint;
    private Transform? _defaultCamPoint;
    private float _blendTime = 0.5f;
    private Vector3 _defaultPosition;
    private Quaternion _defalutRotation = Quaternion.Identity;
    private bool _defaultFollow;
    private float _startZ;
    private float _z;
    private float _xOffset;
    private bool _hasSavedPose;
    private float _savedTargetX;
    [NotCloned] private Routine? _blend;

    static CamMaster() => ProcessState.Register(static () => instance = null);

    public bool IsFollowing => _followPlayer;

    public bool IsBlending => _blend is { IsRunning: true };

    /// <summary>The camera's local z when the rig started.</summary>
    public float StartZ => _startZ;

    /// <summary>Sets the viewpoints and the follow switch, as a scene sets them up.</summary>
    public void Configure(Transform defaultPoint, Transform bridgePoint, Transform buildPoint, Transform buildPoint2, bool follow, float blendTime)
    {
        _defaultCamPoint = defaultPoint;
        _bridgeCamPoint = bridgePoint;
        _buildCamPoint = buildPoint;
        _buildCamPoint2 = buildPoint2;
        _followPlayer = follow;
        _blendTime = blendTime > 0f ? blendTime : throw new ArgumentOutOfRangeException(nameof(blendTime), "A blend must take some time.");
    }

    public void SetTarget(Transform? target) => _target = target;

    /// <summary>The run has started: blend to the running view.</summary>
    public void OnGameStart()
    {
        if (_defaultCamPoint is not null)
        {
            Blend(wayBack: false, ToPoint(_defaultCamPoint, _followPlayer, _blendTime));
        }
    }

    /// <summary>A bridge begins: save the pose, stop following, blend to the bridge view.</summary>
    public void BridgeCam()
    {
        SavePose();
        if (_bridgeCamPoint is not null)
        {
            Blend(wayBack: false, ToPoint(_bridgeCamPoint, false, _blendTime));
        }
    }

    /// <summary>Building begins: save the pose, stop following, blend over the first site view to the second.</summary>
    public void BuldingCam()
    {
        SavePose();
        if (_buildCamPoint is not null && _buildCamPoint2 is not null)
        {
            Blend(wayBack: false, ToPoint(_buildCamPoint, false, _blendTime * 0.5f), ToPoint(_buildCamPoint2, false, _blendTime * 0.5f));
        }
    }

    /// <summary>Back to the saved pose: straight from a bridge, over the first site view from a building site.</summary>
    public void DefaultCam(bool fromBuildCam)
    {
        if (!_hasSavedPose)
        {
            return;
        }

        if (fromBuildCam && _buildCamPoint is not null)
        {
            Blend(wayBack: true, ToPoint(_buildCamPoint, false, _blendTime * 0.5f), ToSavedPose(_blendTime * 0.5f));
        }
        else
        {
            Blend(wayBack: true, ToSavedPose(_blendTime));
        }
    }

    protected override void OnAwake() => SingleInstance.Claim(ref instance, this);

    protected override void OnDestroy() => SingleInstance.Release(ref instance, this);

    protected override void OnStart()
    {
        _startZ = Transform.LocalPosition.Z;
        TakeOffsets();
    }

    protected override void OnLateUpdate()
    {
        if (_followPlayer && _target is not null && !IsBlending)
        {
            Transform.LocalPosition = new Vector3(_target.LocalPosition.X + _xOffset, Transform.LocalPosition.Y, _z);
        }
    }

    private float TargetX => _target?.LocalPosition.X ?? 0f;

    private void SavePose()
    {
        // A pose saved mid-blend would be neither the running view nor a viewpoint.
        if (!_hasSavedPose)
        {
            _defaultPosition = Transform.LocalPosition;
            _defalutRotation = Transform.LocalRotation;
            _defaultFollow = _followPlayer;
            _savedTargetX = TargetX;
            _hasSavedPose = true;
        }

        _followPlayer = false;
    }

    private static CameraLeg ToPoint(Transform point, bool followsTarget, float duration) =>
        new(point.LocalPosition, point.LocalRotation, followsTarget, duration);

    private CameraLeg ToSavedPose(float duration) =>
        new(_defaultFollow ? _defaultPosition with { X = _defaultPosition.X - _savedTargetX } : _defaultPosition, _defalutRotation, _defaultFollow, duration);

    private void Blend(bool wayBack, params CameraLeg[] legs)
    {
        StopRoutine(_blend);
        _blend = StartRoutine(RunBlend(wayBack, legs));
    }

    /// <summary>
    /// Each leg from the pose it starts at, one step per frame, the first in the frame the blend is
    /// asked for. A viewpoint between legs is shown for a frame; the last leg hands over at once.
    /// </summary>
    private IEnumerator RunBlend(bool wayBack, CameraLeg[] legs)
    {
        for (var i = 0; i < legs.Length; i++)
        {
            var leg = legs[i];
            var startPosition = Transform.LocalPosition;
            var startRotation = Transform.LocalRotation;
            var elapsed = 0f;
            var t = 0f;
            while (t < 1f || i < legs.Length - 1)
            {
                elapsed += Time.DeltaTime;
                t = Math.Clamp(elapsed / (leg.Duration - _timeTolerance), 0f, 1f);
                var end = leg.FollowsTarget ? leg.Position with { X = leg.Position.X + TargetX } : leg.Position;
                Transform.LocalPosition = Vector3.Lerp(startPosition, end, t);
                Transform.LocalRotation = Quaternion.Lerp(startRotation, leg.Rotation, t);
                if (t >= 1f && i == legs.Length - 1)
                {
                    break;
                }

                yield return null;
                if (t >= 1f)
                {
                    break;
                }
            }
        }

        if (wayBack)
        {
            _followPlayer = _defaultFollow;
            _hasSavedPose = false;
        }

        TakeOffsets();
    }

    /// <summary>Following goes on from the camera's pose now, without a jump.</summary>
    private void TakeOffsets()
    {
        _z = Transform.LocalPosition.Z;
        _xOffset = Transform.LocalPosition.X - TargetX;
    }
}
