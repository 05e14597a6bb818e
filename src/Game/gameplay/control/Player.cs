using System.Numerics;
using Engine;

/// <summary>
/// The runner: moves its own object forward at <see cref="speed"/> from the first touch on, and
/// sequences the hero, the steering, the camera and the runner's screens as the run starts, the
/// hero falls or crashes, a building site begins or ends, and the finish is reached.
/// </summary>
public sealed class Player : Behaviour, IChecksummedState
{
    public const string HeroTag = "Hero";

    /// <summary>The tag of a hero whose run is over, which every trigger looking for <see cref="HeroTag"/> ignores.</summary>
    public const string RetiredTag = "Respawn";

    private const float _defeatDelay = 1f;

    /// <summary>Longer after a fall: the pieces tip over the edge and splash before the panel covers the river.</summary>
    public const float FallDefeatDelay = 2f;

    /// <summary>The active runner.</summary>
    public static Player? instance;

    /// <summary>Forward speed, in units per second.</summary>
    public float speed = 10f;

    private bool _isRunnung;
    private bool _isStarted;
    private bool _isRetired;
    private Controls? _controls;
    private Transform? _heroTransform;
    [NotCloned] private IRunnerHero? _hero;
    private CamMaster? _camMaster;
    [NotCloned] private IRunnerScreens? _screens;
    [NotCloned] private Countdown _defeatDue;
    [NotCloned] private DefeatCause _defeatCause;

    static Player() => ProcessState.Register(static () => instance = null);

    public bool IsRunning => _isRunnung;

    public bool IsStarted => _isStarted;

    /// <summary>The coins the building sites of this run have paid.</summary>
    public int SiteBonus { get; private set; }

    /// <summary>The items left on the cart when the hero crossed the finish; 0 before.</summary>
    public int ItemsAtFinish { get; private set; }

    /// <summary>Whether the run is under way: started, and the hero has not fallen, crashed or finished.</summary>
    public bool IsUnderWay => _isStarted && !_isRetired;

    /// <summary>Whether the run has started, is going on and is over, for a recording's checksum.</summary>
    public long ChecksummedState => (_isStarted ? 1 : 0) | (_isRunnung ? 2 : 0) | (_isRetired ? 4 : 0);

    /// <summary>Gives the runner its steering, hero and camera, as a scene sets them up.</summary>
    public void Wire(Controls controls, Transform hero, CamMaster camMaster)
    {
        _controls = controls;
        _heroTransform = hero;
        _camMaster = camMaster;
    }

    /// <summary>Makes <paramref name="hero"/> the steering target and the camera's follow target.</summary>
    public void SetHero(Transform? hero)
    {
        _heroTransform = hero;
        _hero = hero?.SceneObject.GetComponent<IRunnerHero>();
        _controls?.SetHero(hero);
        _camMaster?.SetTarget(hero);
    }

    public void StartGame()
    {
        _isRunnung = true;
        _isStarted = true;
        ReplayRecorder.Mark(ReplayMarkKind.AttemptStarted, SceneObject.Scene?.Name ?? "the runner");
        _hero?.OnStart();
        _camMaster?.OnGameStart();
        Screens?.OnGameStart();
    }

    /// <summary>The hero ran out of blocks on a bridge; ignored once the run is not going on.</summary>
    public void Fall()
    {
        if (!_isRunnung)
        {
            return;
        }

        EndRun();
        ReplayRecorder.Mark(ReplayMarkKind.AttemptEnded, "lost: fell from a bridge");
        _hero?.Fall();
        ShowDefeatLater(DefeatCause.FellIntoRiver, FallDefeatDelay);
    }

    /// <summary>The hero hit a rock.</summary>
    public void Crash()
    {
        EndRun();
        ReplayRecorder.Mark(ReplayMarkKind.AttemptEnded, "lost: hit a rock");
        _hero?.Crash();
        if (_camMaster is not null)
        {
            CrashJolt.On(_camMaster).Play();
        }

        ShowDefeatLater(DefeatCause.RanIntoRock, _defeatDelay);
    }

    public void OnFinish()
    {
        ItemsAtFinish = ResurcesCount();
        Retire();
        _isRunnung = false;
        _hero?.Idle();
        _controls?.DisableInput();
        _controls?.PlaceHeroInCenter();
    }

    /// <summary>A building site is done and pays <paramref name="bonus"/> coins.</summary>
    public void AddBonus(int bonus) => SiteBonus += bonus;

    public void PickWood() => _hero?.PickWood();

    public void PickStone() => _hero?.PickStone();

    public int ResurcesCount() => _hero?.GetItemsCount() ?? 0;

    public void SpendResource() => _hero?.RemoveItem();

    /// <summary>A building site takes the hero off the track; <paramref name="wheelsPos"/> is where the cart is parked, in world space.</summary>
    public void StartBuilding(Vector3 wheelsPos)
    {
        _controls?.DisableInput();
        _isRunnung = false;
        _camMaster?.BuldingCam();
        _hero?.StartBuilding(wheelsPos);
    }

    public void FinishBuilding()
    {
        _isRunnung = true;
        _camMaster?.DefaultCam(true);
        _hero?.StopBuilding();
        _controls?.ReloadJoystick();
        _controls?.EnableInput();
    }

    /// <summary>Switches the following camera off so that the caller can move it, and gives its transform.</summary>
    public Transform? GetCamera()
    {
        if (_camMaster is null)
        {
            return null;
        }

        _camMaster.Enabled = false;
        return _camMaster.Transform;
    }

    protected override void OnAwake() => SingleInstance.Claim(ref instance, this);

    protected override void OnDestroy() => SingleInstance.Release(ref instance, this);

    protected override void OnStart() => SetHero(_heroTransform);

    // After the routines, where the defeat used to be shown.
    protected override void OnLateUpdate()
    {
        if (_defeatDue.Ends())
        {
            Screens?.ShowLoose(_defeatCause);
        }
    }

    protected override void OnUpdate()
    {
        if (!_isStarted && RunnerInput.IsStartPressed && (Screens?.IsStartAllowed ?? true))
        {
            StartGame();
        }

        if (_isRunnung)
        {
            Transform.Position += Transform.Forward * (speed * Time.DeltaTime);
        }
    }

    private IRunnerScreens? Screens => _screens ??= RunnerScreensLookup.Find();

    private void EndRun()
    {
        _controls?.DisableInput();
        _isRunnung = false;
        Retire();
    }

    private void Retire()
    {
        _isRetired = true;
        if (_heroTransform is not null)
        {
            _heroTransform.SceneObject.Tag = RetiredTag;
        }
    }

    private void ShowDefeatLater(DefeatCause cause, float delay)
    {
        _defeatCause = cause;
        _defeatDue.Start(delay);
    }
}
