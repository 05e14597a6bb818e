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
    // The blend in progress, stepped once a frame without a routine: up to two legs, the one under
    // way (-1 when none), its start pose and time, and whether its last step reached its end.
    [NotCloned] private readonly CameraLeg[] _legs = new CameraLeg[2];
    [NotCloned] private int _legCount;
    [NotCloned] private int _leg = -1;
    [NotCloned] private bool _wayBack;
    [NotCloned] private Vector3 _legStartPosition;
    [NotCloned] private Quaternion _legStartRotation;
    [NotCloned] private float _legElapsed;
    [NotCloned] private bool _legEnded;
    [NotCloned] private int _blendFrame;

    static CamMaster() => ProcessState.Register(static () => instance = null);

    public bool IsFollowing => _followPlayer;

    public bool IsBlending => _leg >= 0;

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
        // After the routines, where the blend used to step; the frame it began has had its step.
        if (IsBlending && _blendFrame != Time.FrameCount)
        {
            StepBlend();
        }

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

    private void Blend(bool wayBack, CameraLeg first, CameraLeg? second = null)
    {
        _legs[0] = first;
        _legCount = 1;
        if (second is { } next)
        {
            _legs[1] = next;
            _legCount = 2;
        }

        _wayBack = wayBack;
        _blendFrame = Time.FrameCount;
        BeginLeg(0);
        StepBlend();
    }

    private void BeginLeg(int aLeg)
    {
        _leg = aLeg;
        _legStartPosition = Transform.LocalPosition;
        _legStartRotation = Transform.LocalRotation;
        _legElapsed = 0f;
        _legEnded = false;
    }

    /// <summary>
    /// One frame of the blend: each leg from the pose it starts at, the first step in the frame the
    /// blend is asked for. A viewpoint between legs is shown for a frame; the last leg hands over at once.
    /// </summary>
    private void StepBlend()
    {
        if (_legEnded)
        {
            BeginLeg(_leg + 1);
        }

        var leg = _legs[_leg];
        _legElapsed += Time.DeltaTime;
        var t = Math.Clamp(_legElapsed / (leg.Duration - _timeTolerance), 0f, 1f);
        var end = leg.FollowsTarget ? leg.Position with { X = leg.Position.X + TargetX } : leg.Position;
        Transform.LocalPosition = Vector3.Lerp(_legStartPosition, end, t);
        Transform.LocalRotation = Quaternion.Lerp(_legStartRotation, leg.Rotation, t);
        _legEnded = t >= 1f;
        if (_legEnded && _leg == _legCount - 1)
        {
            EndBlend();
        }
    }

    private void EndBlend()
    {
        _leg = -1;
        if (_wayBack)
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
