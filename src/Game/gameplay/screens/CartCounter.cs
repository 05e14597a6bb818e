using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Canvas;
using Engine.Tweening;

/// <summary>
/// The count of the items on the cart, on screen while the run is under way: it pops up green on
/// each pick-up and dips red on each item spent, a plank or a building site's iteration.
/// </summary>
public sealed class CartCounter : Behaviour
{
    /// <summary>Above the stick's canvas and below the runner's screens, whose end screens cover it.</summary>
    public const int SortOrder = 5;

    private const float PopScale = 1.35f;
    private const float DipScale = 0.8f;
    private const float SettleTime = 0.3f;

    private static readonly Color _gain = new(0.55f, 1f, 0.45f);
    private static readonly Color _loss = new(1f, 0.45f, 0.35f);

    private Transform? _badge;
    private CanvasText? _count;
    private int _shown = -1;
    [NotCloned] private Tween _scaleTween;
    [NotCloned] private Tween _colorTween;

    /// <summary>The number on screen.</summary>
    public int Shown => _shown;

    public bool IsVisible => _badge is { SceneObject.ActiveSelf: true };

    /// <summary>Gives the counter its badge, which shows and hides, and the number's text.</summary>
    /// <summary>How far the badge moves down when a start-up scene's overlay holds the top corner with its restart button.</summary>
    public const float WrappedDrop = 90f;

    public void Wire(Transform badge, CanvasText count)
    {
        _badge = badge;
        _count = count;
        badge.SceneObject.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (_badge is null || _count is null)
        {
            return;
        }

        var runner = Player.instance;
        var underWay = runner is { IsUnderWay: true };
        if (_badge.SceneObject.ActiveSelf != underWay)
        {
            _badge.SceneObject.SetActive(underWay);
        }

        var count = runner?.ResurcesCount() ?? 0;
        if (!underWay || count == _shown)
        {
            return;
        }

        // The first number shown is not news.
        if (_shown >= 0)
        {
            Settle(count > _shown);
        }

        _shown = count;
        _count.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnStart()
    {
        if (RunnerScreensLookup.Find() is not UIMaster && _badge?.SceneObject.GetComponent<CanvasRect>() is { } rect)
        {
            rect.AnchoredPosition -= new Vector2(0f, WrappedDrop);
        }
    }

    private void Settle(bool gained)
    {
        _scaleTween.Kill();
        _colorTween.Kill();
        _badge!.LocalScale = new Vector3(gained ? PopScale : DipScale);
        _scaleTween = _badge.TweenLocalScale(Vector3.One, SettleTime).SetEase(gained ? Ease.OutBack : Ease.OutQuad).SetOwner(this);
        _count!.Color = gained ? _gain : _loss;
        _colorTween = _count.TweenColor(Color.White, SettleTime * 1.5f).SetOwner(this);
    }
}
