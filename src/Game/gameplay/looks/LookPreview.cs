using System.Numerics;
using Engine;
using Vornex;

/// <summary>
/// The shop's preview on the hero in the lobby: the cart comes out behind the hero, the two turn
/// slowly together and the camera leaves the lobby's view to frame them above the shop's panel.
/// Closed, the camera glides back, the hero faces it again and the cart is put away, all before
/// the lobby returns; the camera's rig waits meanwhile, so nothing else moves the camera.
/// </summary>
public sealed class LookPreview : Behaviour
{
    /// <summary>How fast the hero and the cart turn, in degrees per second.</summary>
    public const float TurnSpeed = 45f;

    /// <summary>Seconds the camera takes to the framing view and back; shorter than the shop takes to hand back to the lobby.</summary>
    public const float BlendTime = 0.2f;

    /// <summary>The framing view, relative to the runner like every camera pose: higher and nearer than the lobby's, aimed low so the pair stands above the panel.</summary>
    public static readonly Vector3 FramePosition = new(0f, 3.9f, -7.4f);

    public static readonly Vector3 FrameTurn = new(33.5f, 0f, 0f);

    private Transform? _cart;
    private Transform? _camera;
    private CamMaster? _rig;
    private Vector3 _lobbyPosition;
    private Quaternion _lobbyRotation = Quaternion.Identity;
    private float _blend;
    private float _turn;

    public bool IsOpen { get; private set; }

    /// <summary>Whether the preview still holds the camera, open or gliding back.</summary>
    public bool HoldsCamera => IsOpen || _blend > 0f;

    public void Wire(Transform cart) => _cart = cart;

    public void Open()
    {
        if (IsOpen)
        {
            return;
        }

        if (!HoldsCamera && CamMaster.instance is { } rig)
        {
            _rig = rig;
            _camera = rig.Transform;
            _lobbyPosition = _camera.LocalPosition;
            _lobbyRotation = _camera.LocalRotation;
            _turn = 0f;
            rig.Enabled = false;
        }

        IsOpen = true;
        if (_cart is not null)
        {
            _cart.LocalPosition = Hero.CartPlace;
            _cart.SceneObject.SetActive(true);
        }
    }

    /// <summary>The preview ends: the looks worn come back and the camera glides home.</summary>
    public void Close()
    {
        IsOpen = false;
        DressWorn();
    }

    /// <summary>Dresses the hero or the cart in the look of <paramref name="item"/>, owned or not.</summary>
    public void TryOn(ShopLook item)
    {
        if (item.Tab == LookTab.Hero)
        {
            HeroOutfit.Dress(Transform, RunnerLooks.HeroOf(item));
        }
        else if (_cart is not null)
        {
            CartOutfit.Dress(_cart, RunnerLooks.CartOf(item));
        }
    }

    /// <summary>The hero and the cart in the looks the store says are worn.</summary>
    public void DressWorn()
    {
        HeroOutfit.Dress(Transform, RunnerLooks.WornHero());
        if (_cart is not null)
        {
            CartOutfit.Dress(_cart, RunnerLooks.WornCart());
        }
    }

    protected override void OnUpdate()
    {
        if (!HoldsCamera)
        {
            return;
        }

        var step = Time.DeltaTime / BlendTime;
        _blend = Math.Clamp(_blend + (IsOpen ? step : -step), 0f, 1f);
        if (IsOpen)
        {
            _turn += TurnSpeed * Time.DeltaTime;
        }

        var t = Turn.Smooth(_blend);
        var waiting = Euler(HeroRig.WaitingTurn);
        Transform.LocalRotation = Quaternion.Slerp(waiting, waiting * Turn.Yaw(_turn), t);
        if (_camera is not null)
        {
            _camera.LocalPosition = Vector3.Lerp(_lobbyPosition, FramePosition, t);
            _camera.LocalRotation = Quaternion.Slerp(_lobbyRotation, Euler(FrameTurn), t);
        }

        if (_blend <= 0f)
        {
            PutAway();
        }
    }

    private static Quaternion Euler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(degrees.Y), float.DegreesToRadians(degrees.X), float.DegreesToRadians(degrees.Z));

    private void PutAway()
    {
        Transform.LocalRotation = Euler(HeroRig.WaitingTurn);
        if (_cart is not null)
        {
            _cart.SceneObject.SetActive(false);
            _cart.LocalPosition = HeroRig.CartStart;
        }

        _rig?.Enabled = true;
        _rig = null;
        _camera = null;
    }
}
