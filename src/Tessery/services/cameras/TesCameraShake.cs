using System.Numerics;
using Engine;
using Tessery.Utils;

namespace Tessery.Cameras;

/// <summary>
/// Shakes cameras with decaying sine and cosine oscillations of position and rotation, through
/// the view matrix or the camera object's local pose. Shakes on one camera overlap and are averaged.
/// </summary>
public partial class TesCameraShake : Behaviour
{
    public const float MIN_SHAKE_VALUE = 0.001f;
    public const float MIN_ROTATION_VALUE = 0.001f;

    private const int CacheSize = 10;
    private static readonly Matrix4x4 _viewMirror = Matrix4x4.CreateScale(1f, 1f, -1f);
    private static readonly List<TesCameraShake> _components = [];
    private static bool _isHooked;

    /// <summary>The cameras to shake; when empty on enable, the own camera or else the main camera.</summary>
    public List<Camera> cameras = [];

    /// <summary>The presets known by name.</summary>
    public List<TesCameraShakePreset> presets = [];

    public ShakeType shakeType = ShakeType.CameraMatrix;
    public int numShakes = 2;
    public Vector3 shakeAmount = Vector3.One;

    /// <summary>Degrees per axis.</summary>
    public Vector3 rotationAmount = Vector3.One;

    public float distance = 0.1f;
    public float speed = 50f;
    public float decay = 0.2f;
    public bool multiplyByTimeScale = true;

    [NotCloned] private bool _shaking;
    [NotCloned] private bool _cancelling;
    [NotCloned] private readonly Dictionary<Camera, List<ShakeState>> _states = [];
    [NotCloned] private readonly Dictionary<Camera, int> _shakeCount = [];
    [NotCloned] private readonly List<ShakeState> _running = new(CacheSize);
    [NotCloned] private readonly Stack<ShakeState> _spareStates = new(CacheSize);
    [NotCloned] private readonly List<Vector3> _matrixOffsetCache = new(CacheSize);
    [NotCloned] private readonly List<Quaternion> _matrixRotationCache = new(CacheSize);
    [NotCloned] private readonly List<Vector3> _offsetCache = new(CacheSize);
    [NotCloned] private readonly List<Quaternion> _rotationCache = new(CacheSize);
    [NotCloned] private readonly List<bool> _ignoreMatrixCache = new(CacheSize);
    [NotCloned] private readonly List<bool> _ignorePositionCache = new(CacheSize);

    static TesCameraShake() => ProcessState.Register(ResetAll);

    public event ShakeDelegate? EventStartShaking;

    public event ShakeDelegate? EventEndShaking;

    public event ShakeDelegate? EventPreShake;

    public event ShakeDelegate? EventPostShake;

    public event ShakeRumbleDelegate? EventRumble;

    public event ShakeOffsetDelegate? EventShakeOffset;

    /// <summary>The component enabled most recently.</summary>
    public static TesCameraShake? Current { get; private set; }

    public bool IsShaking => _shaking;

    public bool IsCancelling => _cancelling;

    /// <summary>Every enabled shake component.</summary>
    public static IReadOnlyList<TesCameraShake> GetComponents() => _components;

    public static void ShakeAll()
    {
        foreach (var component in _components)
        {
            component.Shake();
        }
    }

    /// <summary>Shakes every component; <paramref name="aCallback"/> joins each one's <see cref="EventEndShaking"/> and stays there.</summary>
    public static void ShakeAll(ShakeDelegate aCallback)
    {
        foreach (var component in _components)
        {
            component.EventEndShaking += aCallback;
            component.Shake();
        }
    }

    public static void ShakeAll(ShakeType aShakeType, int aNumShakes, Vector3 aShakeAmount, Vector3 aRotationAmount, float aDistance, float aSpeed, float aDecay, bool aMultiplyByTimeScale)
    {
        foreach (var component in _components)
        {
            component.Shake(aShakeType, aNumShakes, aShakeAmount, aRotationAmount, aDistance, aSpeed, aDecay, aMultiplyByTimeScale);
        }
    }

    public static void ShakeAll(ShakeType aShakeType, int aNumShakes, Vector3 aShakeAmount, Vector3 aRotationAmount, float aDistance, float aSpeed, float aDecay, bool aMultiplyByTimeScale, ShakeDelegate aCallback)
    {
        foreach (var component in _components)
        {
            component.EventEndShaking += aCallback;
            component.Shake(aShakeType, aNumShakes, aShakeAmount, aRotationAmount, aDistance, aSpeed, aDecay, aMultiplyByTimeScale);
        }
    }

    public static void CancelAllShakes()
    {
        foreach (var component in _components)
        {
            component.CancelShake();
        }
    }

    public static void CancelAllShakes(float aTime)
    {
        foreach (var component in _components)
        {
            component.CancelShake(aTime);
        }
    }

    /// <summary>Shakes every camera with the current settings.</summary>
    public void Shake() => Shake(shakeType, numShakes, shakeAmount, rotationAmount, distance, speed, decay, multiplyByTimeScale);

    /// <summary>Shakes every camera with the given settings; the current settings stay as they are.</summary>
    public void Shake(ShakeType aShakeType, int aNumShakes, Vector3 aShakeAmount, Vector3 aRotationAmount, float aDistance, float aSpeed, float aDecay, bool aMultiplyByTimeScale)
    {
        var shake = new ShakeParameters(aShakeType, aNumShakes, aShakeAmount, aRotationAmount, aDistance, aSpeed, aDecay, aMultiplyByTimeScale);
        var seed = RandomInsideUnitSphere();
        foreach (var camera in cameras)
        {
            StartShake(camera, seed, shake);
        }
    }

    /// <summary>Makes the preset the current settings, asks for its rumble if it has one, and shakes.</summary>
    public void Shake(TesCameraShakePreset aPreset)
    {
        shakeType = aPreset.shakeType;
        numShakes = aPreset.numShakes;
        shakeAmount = aPreset.shakeAmount;
        rotationAmount = aPreset.rotationAmount;
        distance = aPreset.distance;
        speed = aPreset.speed;
        decay = aPreset.decay;
        multiplyByTimeScale = !aPreset.ignoreTimeScale;
        if (aPreset.rumble)
        {
            EventRumble?.Invoke(aPreset.motorId, aPreset.motorForce, aPreset.motorDuration);
        }

        Shake();
    }

    /// <summary>Shakes with the first preset of that name, or warns when there is none.</summary>
    public void Shake(string aPresetName)
    {
        var preset = presets.Find(preset => preset.Name == aPresetName);
        if (preset is null)
        {
            A.Warning("Can't find `" + aPresetName + "` preset!", this);
            return;
        }

        Shake(preset);
    }

    /// <summary>Stops every shake at once and returns the cameras to rest.</summary>
    public void CancelShake()
    {
        if (!_shaking || _cancelling)
        {
            return;
        }

        _shaking = false;
        StopShakes();
        foreach (var camera in cameras)
        {
            _shakeCount[camera] = 0;
            ResetCamera(camera);
        }
    }

    protected override void OnEnable()
    {
        Current = this;
        if (cameras.Count == 0 && (GetComponent<Camera>() ?? Camera.Main) is { } camera)
        {
            cameras.Add(camera);
        }

        if (cameras.Count == 0)
        {
            A.Editor.Warning("Can't find the Cameras!", this);
        }

        _components.Add(this);
        if (!_isHooked)
        {
            EngineLoop.AddHook(FramePhase.Update, AdvanceAll);
            _isHooked = true;
        }

        MakeRoomForShakes();
    }

    protected override void OnDisable()
    {
        _components.Remove(this);
        StopShakes();
    }

    // Made when the component is switched on, ahead of play, so that shaking in play makes nothing.
    private void MakeRoomForShakes()
    {
        while (_spareStates.Count + _running.Count < CacheSize)
        {
            _spareStates.Push(new ShakeState());
        }

        foreach (var camera in cameras)
        {
            StatesOf(camera);
            _shakeCount.TryAdd(camera, 0);
        }
    }

    private static Vector3 RandomInsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(TesRandom.Range(-1f, 1f), TesRandom.Range(-1f, 1f), TesRandom.Range(-1f, 1f));
            if (point.LengthSquared() <= 1f)
            {
                return point;
            }
        }
    }

    private static void ResetAll()
    {
        _components.Clear();
        Current = null;
        _isHooked = false;
    }

    private List<ShakeState> StatesOf(Camera aCamera)
    {
        if (!_states.TryGetValue(aCamera, out var states))
        {
            states = new List<ShakeState>(CacheSize);
            _states[aCamera] = states;
        }

        return states;
    }

    /// <summary>Gives the camera back its own view matrix and, after local-pose shakes, its rest pose; forgets its shakes.</summary>
    private void ResetCamera(Camera aCamera)
    {
        var states = StatesOf(aCamera);
        if (HasShakeOf(states, ShakeType.LocalPosition))
        {
            aCamera.Transform.LocalPosition = Vector3.Zero;
            aCamera.Transform.LocalRotation = Quaternion.Identity;
        }

        aCamera.ResetWorldToCameraMatrix();
        states.Clear();
    }
}
