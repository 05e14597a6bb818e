using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Widgets;

namespace Vornex;

/// <summary>The rate-us prompt: a row of five stars, a rate button, a "maybe later" that comes after a moment, and a smile for the rating.</summary>
public class RateUsView : ModalView
{
    public const int StarCount = 5;

    public delegate void RateDelegate(int aStars);

    public delegate void MaybeLaterDelegate();

    public event RateDelegate? EventRate;

    public event MaybeLaterDelegate? EventMaybeLater;

    public UILabel? lblTitle;
    public UILabel? lblDesc;
    public UIButtonTrigger? btnRate;
    public UIButtonTrigger? btnMaybeLater;
    public SceneObject? starButtonPrefab;
    public UIWidget? container;

    /// <summary>The distance between star centres.</summary>
    public float interval = 86f;

    public UISprite? sprSmile;

    /// <summary>Smile sprites from one star (first) to five (last).</summary>
    public string[] ratingSmiles = [];

    private readonly StarButton[] _stars = new StarButton[StarCount];
    [NotCloned] private Tween _tweenMaybeLater;
    [NotCloned] private Tween _tweenSmilePosition;
    [NotCloned] private Tween _tweenSmileScale;
    [NotCloned] private Tween _tweenSmileAlpha;

    /// <summary>The five stars, in index order.</summary>
    public IReadOnlyList<StarButton> Stars => _stars;

    protected override UIButtonTrigger? MainButton => btnRate;

    public void ShowMaybeLaterButton(bool aVisible) => FadeButton(btnMaybeLater, aVisible, ref _tweenMaybeLater);

    /// <summary>Deselects every star and asks the question again.</summary>
    public void Reset()
    {
        foreach (var star in _stars)
        {
            star?.SetActivity(false);
        }

        lblTitle?.Alpha = 1f;
        lblDesc?.Alpha = 1f;
    }

    public int GetStarsAmount()
    {
        var count = 0;
        foreach (var star in _stars)
        {
            if (star is { IsSelected: true })
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Floats the smile of a rating of <paramref name="aRating"/> stars up out of the panel; a rating without a smile shows none.</summary>
    public void SpawnSmile(int aRating)
    {
        var index = aRating - 1;
        if (sprSmile is null || index < 0 || index >= ratingSmiles.Length)
        {
            return;
        }

        sprSmile.SpriteName = ratingSmiles[index];
        sprSmile.SceneObject.SetActive(true);

        // The smile answers the question and rises through its place, so the question gives way.
        lblTitle?.Alpha = 0f;
        lblDesc?.Alpha = 0f;
        _tweenSmileAlpha.Kill();
        _tweenSmileAlpha = sprSmile.DoAlpha(0f, 1f, 0.25f).SetEase(Ease.OutBack).SetIgnoreTimeScale();
        _tweenSmileScale.Kill();
        _tweenSmileScale = sprSmile.DoScale(Vector3.Zero, Vector3.One, 0.25f).SetEase(Ease.OutBack).SetIgnoreTimeScale();
        _tweenSmilePosition.Kill();
        _tweenSmilePosition = sprSmile.DoPosition(new Vector3(0f, 90f, 0f), new Vector3(0f, 500f, 0f), 1.5f).SetDelay(0.25f).SetEase(Ease.InSine).SetIgnoreTimeScale().OnComplete(FadeSmile);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        for (var i = 0; i < StarCount && starButtonPrefab is not null && container is not null; i++)
        {
            var star = SceneObject.Instantiate(starButtonPrefab, container.Transform).GetComponent<StarButton>()!;
            star.Transform.LocalPosition = new Vector3((-2f * interval) + (i * interval), 0f, 0f);
            star.Index = i;
            star.SceneObject.Name = "Star " + (i + 1);
            _stars[i] = star;
        }
    }

    protected override void AddHandlers()
    {
        btnRate?.EventClick += RateHandler;
        btnMaybeLater?.EventClick += MaybeLaterHandler;
        foreach (var star in _stars)
        {
            star?.EventClick += StarHandler;
        }
    }

    protected override void RemoveHandlers()
    {
        btnRate?.EventClick -= RateHandler;
        btnMaybeLater?.EventClick -= MaybeLaterHandler;
        foreach (var star in _stars)
        {
            star?.EventClick -= StarHandler;
        }
    }

    /// <summary>A tap on star k selects stars 0 to k and no others.</summary>
    private void StarHandler(int aIndex)
    {
        foreach (var star in _stars)
        {
            star?.SetActivity(star.Index <= aIndex);
        }
    }

    private void RateHandler() => EventRate?.Invoke(GetStarsAmount());

    private void MaybeLaterHandler() => EventMaybeLater?.Invoke();

    private void FadeSmile()
    {
        _tweenSmileAlpha.Kill();
        _tweenSmileAlpha = sprSmile!.DoAlpha(0f, 0.25f).SetEase(Ease.InSine).SetIgnoreTimeScale();
    }
}
