using System.Collections;
using System.Numerics;
using Engine;

/// <summary>
/// The hero behind its cart: turns to the track and runs, stacks wood and stone on the cart (its
/// <see cref="CartStack"/>) and spends them from the top, hammers at building sites, and falls
/// apart over a gap or against a rock.
/// </summary>
public sealed class Hero : Behaviour, IRunnerHero
{
    private const float TurnTime = 0.25f;
    private const float FadeTime = 0.2f;
    private const float ExplosionForce = 450f;
    private const float ExplosionRadius = 1000f;

    /// <summary>
    /// What each part of a falling hero weighs, in kilograms: the same push that throws a crashed
    /// hero's light parts about only tips these over the edge, so they drop into the river.
    /// </summary>
    public const float FallingPartMass = 4f;

    /// <summary>Where the cart is pulled to, in the hero's local space, once the hero has turned.</summary>
    public static readonly Vector3 CartPlace = new(-0.04f, 0.47f, -0.27f);

    /// <summary>A particle effect the building site plays on every hammer blow.</summary>
    public ParticleEffect? hammerVFX;

    private readonly List<Collider> _colliders = [];
    private readonly List<RigidBody> _rigidbodies = [];
    private Animator? _animator;
    private Transform? _wheels;
    private Animator? _wheelsAnimator;
    private SceneObject? _hammer;
    private readonly float _wheelsPlacementTime = 0.5f;
    private SceneObject? _woodPrefab;
    private SceneObject? _stonePrefab;
    private CartStack? _stack;
    private Collider? _col;
    private RigidBody? _rb;
    private Vector3 _preBuildingPos;
    private Vector3 _wheelsPos;

    /// <summary>The items on the cart.</summary>
    public CartStack? Stack => _stack;

    public Transform? Wheels => _wheels;

    public SceneObject? Hammer => _hammer;

    /// <summary>Gives the hero its animator, cart and its stack, hammer and item templates, as a scene sets them up.</summary>
    public void Wire(Animator animator, CartParts cart, CartStack stack, SceneObject hammer, SceneObject woodPrefab, SceneObject stonePrefab)
    {
        _animator = animator;
        _wheels = cart.Cart;
        _wheelsAnimator = cart.Animator;
        _stack = stack;
        _hammer = hammer;
        _woodPrefab = woodPrefab;
        _stonePrefab = stonePrefab;
    }

    void IRunnerHero.OnStart()
    {
        StartRoutine(TurnToTrack());
        Run();
    }

    public void Run()
    {
        _animator?.CrossFade(HeroClips.Run, FadeTime);
        SetWheelsRolling(true);
    }

    public void Idle()
    {
        _animator?.CrossFade(HeroClips.Idle, FadeTime);
        SetWheelsRolling(false);
    }

    public void Fall()
    {
        var p = Transform.Position;
        foreach (var body in _rigidbodies)
        {
            if (body != _rb)
            {
                body.Mass = FallingPartMass;
            }
        }

        BreakApart(new Vector3(p.X + 0.2f, p.Y - 1f, p.Z - 1f));
        if (DetachedCart() is { } cart)
        {
            Scatter(cart.SceneObject, new Vector3(p.X + 1.2f, p.Y - 1f, p.Z - 1f));
        }
    }

    public void Crash()
    {
        var p = Transform.Position;
        BreakApart(new Vector3(p.X, p.Y - 1f, p.Z + 1f));
        if (DetachedCart() is not { } cart)
        {
            return;
        }

        // At the cart's own centre the cart would get no push at all; it takes the offset the
        // hero's parts take: a unit below and a unit ahead.
        var centre = cart.Position + new Vector3(0f, -1f, 1f);
        // By index: the lists' interface enumerators would be boxed.
        var items = _stack?.Items ?? [];
        for (var i = 0; i < items.Count; i++)
        {
            StackItemModels.Loosen(items[i].SceneObject);
        }

        Scatter(cart.SceneObject, centre);
        var children = cart.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.GetComponent<ParticleEffect>() is null)
            {
                Scatter(children[i].SceneObject, centre);
            }
        }
    }

    public void StartBuilding(Vector3 newWheelsPos)
    {
        if (_wheels is not null)
        {
            _wheelsPos = _wheels.LocalPosition;
            _wheels.SetParent(null);
            _wheels.Position = newWheelsPos;
        }

        SetWheelsRolling(false);
        var local = Transform.LocalPosition;
        _preBuildingPos = new Vector3(newWheelsPos.X, local.Y, local.Z);
        _hammer?.SetActive(true);
        _animator?.Play(HeroClips.Build);
    }

    public void StopBuilding()
    {
        Transform.LocalPosition = _preBuildingPos;
        Transform.LocalRotation = Quaternion.Identity;
        _hammer?.SetActive(false);
        if (_wheels is not null)
        {
            _wheels.SetParent(Transform, worldPositionStays: false);
            _wheels.LocalPosition = _wheelsPos;
        }

        Run();
    }

    /// <summary>Restarts the hammer blow from its beginning, for a building site's next iteration.</summary>
    public void RestartBuild() => _animator?.Play(HeroClips.Build, 0, 0f);

    /// <summary>Makes the copies a level's pick-ups will stack ready while it builds.</summary>
    public void PrepareStack(int wood, int stone)
    {
        _stack?.Prepare(_woodPrefab, wood);
        _stack?.Prepare(_stonePrefab, stone);
    }

    public void PickWood() => StackItem(_woodPrefab);

    public void PickStone() => StackItem(_stonePrefab);

    /// <summary>Adds a copy of <paramref name="template"/> on top of the cart's stack.</summary>
    public void StackItem(SceneObject? template) => _stack?.Push(template);

    public int GetItemsCount() => _stack?.Count ?? 0;

    public void RemoveItem() => _stack?.Pop();

    protected override void OnStart()
    {
        _col = GetComponent<Collider>();
        _rb = GetComponent<RigidBody>();

        // The cart is scattered on its own, with its own centre.
        SceneObject.GetComponentsInChildren(_colliders, includeInactive: true);
        SceneObject.GetComponentsInChildren(_rigidbodies, includeInactive: true);
        if (_wheels is not null)
        {
            _colliders.RemoveAll(collider => collider.Transform.IsChildOf(_wheels));
            _rigidbodies.RemoveAll(body => body.Transform.IsChildOf(_wheels));
        }
    }

    private void SetWheelsRolling(bool rolling)
    {
        if (_wheelsAnimator is not null)
        {
            _wheelsAnimator.Speed = rolling ? 1f : 0f;
        }
    }

    private IEnumerator TurnToTrack()
    {
        var start = Transform.LocalRotation;
        for (var elapsed = 0f; elapsed < TurnTime;)
        {
            elapsed += Time.DeltaTime;
            Transform.LocalRotation = Quaternion.Lerp(start, Quaternion.Identity, Math.Min(elapsed / TurnTime, 1f));
            yield return null;
        }

        StartRoutine(PlaceWheels());
    }

    private IEnumerator PlaceWheels()
    {
        if (_wheels is null)
        {
            yield break;
        }

        _wheels.SceneObject.SetActive(true);
        var from = _wheels.LocalPosition;
        for (var elapsed = 0f; elapsed < _wheelsPlacementTime;)
        {
            elapsed += Time.DeltaTime;
            _wheels.LocalPosition = Vector3.Lerp(from, CartPlace, Math.Clamp(elapsed / _wheelsPlacementTime, 0f, 1f));
            yield return null;
        }
    }

    private void BreakApart(Vector3 centre)
    {
        StopAllRoutines();
        if (_animator is not null)
        {
            _animator.Enabled = false;
        }

        foreach (var collider in _colliders)
        {
            if (collider != _col)
            {
                collider.IsTrigger = false;
            }
        }

        foreach (var body in _rigidbodies)
        {
            if (body != _rb)
            {
                body.IsKinematic = false;
                body.AddExplosionForce(ExplosionForce, centre, ExplosionRadius);
            }
        }
    }

    private Transform? DetachedCart()
    {
        if (_wheels is null)
        {
            return null;
        }

        _wheels.SetParent(null);
        return _wheels;
    }

    // A piece with no collider or body (a stack point) is left where it is.
    private static void Scatter(SceneObject piece, Vector3 centre)
    {
        if (piece.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }

        if (piece.GetComponent<Collider>() is { } collider)
        {
            collider.IsTrigger = false;
        }

        if (piece.GetComponent<RigidBody>() is { } body)
        {
            body.IsKinematic = false;
            body.AddExplosionForce(ExplosionForce, centre, ExplosionRadius);
        }
    }
}
