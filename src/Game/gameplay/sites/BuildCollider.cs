using System.Globalization;
using System.Numerics;
using Engine;

/// <summary>
/// A building site. A hero carrying at least <see cref="Cost"/> items is taken off the track to
/// hammer at it: one item per iteration while the building grows, then back to running.
/// </summary>
public sealed class BuildCollider : Behaviour, ITriggerHandler
{
    /// <summary>What the bonus text shows for each finished building, per iteration.</summary>
    private const int BonusPerIteration = 10;

    private float _scalePerIterration = 0.2f;
    private SceneObject? _gate;
    private Transform? _building;
    private float _cost;
    private int _iterations = 5;
    private float _timeBetweenIterations = HeroClips.BuildLength;
    private ParticleEffect? _vfx;
    private Transform[] _heroPoints = [];
    private Transform? _wheelsPoint;
    private WorldText? _costText;
    private Transform? _hero;
    private int _heroPointIndex;
    private ParticleEffect? _hammerVFX;
    private bool _isBuilt;

    // The building in progress, stepped in the late update without a routine: the iteration under
    // way, whether its blow has struck, and the half iteration's wait to the next step.
    [NotCloned] private Player? _builder;
    [NotCloned] private Hero? _builderHero;
    [NotCloned] private int _iteration;
    [NotCloned] private bool _hasStruck;
    [NotCloned] private Countdown _halfIteration;

    public float Cost => _cost;

    /// <summary>Whether the hero has finished building here.</summary>
    public bool IsBuilt => _isBuilt;

    /// <summary>Gives the site its pieces and numbers, as a scene sets them up.</summary>
    public void Wire(SiteParts parts, float cost, int iterations, float timeBetweenIterations)
    {
        _gate = parts.Gate;
        _building = parts.Building;
        _vfx = parts.Vfx;
        _heroPoints = parts.HeroPoints;
        _wheelsPoint = parts.WheelsPoint;
        _costText = parts.CostText;
        _cost = cost;
        _iterations = iterations;
        _timeBetweenIterations = timeBetweenIterations;

        // The building grows to its full size whatever the number of iterations.
        _scalePerIterration = 1f / Math.Max(1, iterations);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Player.HeroTag) || Player.instance is not { } player || _cost > player.ResurcesCount())
        {
            return;
        }

        if (GetComponent<Collider>() is { } own)
        {
            own.Enabled = false;
        }

        Transform.SetParent(null);
        _gate?.SetActive(false);
        _hero = other.Transform;
        _hammerVFX = other.SceneObject.GetComponent<Hero>()?.hammerVFX;
        _costText?.SceneObject.SetActive(false);
        StartBuilding(player);
    }

    public void OnTriggerExit(Collider other)
    {
    }

    /// <summary>The building stands finished, as if built before the run began, and has paid <paramref name="player"/>.</summary>
    public void ShowBuilt(Player? player)
    {
        if (GetComponent<Collider>() is { } own)
        {
            own.Enabled = false;
        }

        _gate?.SetActive(false);
        _costText?.SceneObject.SetActive(false);
        if (_building is not null)
        {
            _building.LocalScale = Vector3.One;
        }

        _isBuilt = true;
        player?.AddBonus(_iterations * BonusPerIteration);
    }

    protected override void OnStart()
    {
        if (_costText is not null)
        {
            _costText.Text = _cost.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void StartBuilding(Player player)
    {
        BuildingView.Aim(player.Transform, Transform.Position);
        player.StartBuilding(_wheelsPoint?.Position ?? Transform.Position);
        _builder = player;
        _builderHero = _hero?.SceneObject.GetComponent<Hero>();
        _iteration = 0;
        BeginIteration();
    }

    // After the routines, where the building used to go on.
    protected override void OnLateUpdate()
    {
        if (!_halfIteration.Ends() || _builder is not { } player)
        {
            return;
        }

        if (!_hasStruck)
        {
            _hasStruck = true;
            _hammerVFX?.Play();
            Audio.Play(RunnerSounds.Hammer, 0.8f);
            _halfIteration.Start(_timeBetweenIterations * 0.5f);
            return;
        }

        if (_building is not null)
        {
            _building.LocalScale += new Vector3(_scalePerIterration);
        }

        _vfx?.Play();
        player.SpendResource();
        if (++_iteration < _iterations)
        {
            BeginIteration();
            return;
        }

        _builder = null;
        _isBuilt = true;
        player.FinishBuilding();
        player.AddBonus(_iterations * BonusPerIteration);
        UIMaster.instance?.ShowBonus(_iterations * BonusPerIteration);
    }

    /// <summary>An iteration's blow begins: the hero at its next point, the hammer raised.</summary>
    private void BeginIteration()
    {
        if (_hero is not null && _heroPoints.Length > 0)
        {
            var point = _heroPoints[_heroPointIndex];
            _hero.SetPositionAndRotation(point.Position, point.Rotation);
            _heroPointIndex = (_heroPointIndex + 1) % _heroPoints.Length;
        }

        _builderHero?.RestartBuild();
        _hasStruck = false;
        _halfIteration.Start(_timeBetweenIterations * 0.5f);
    }
}
