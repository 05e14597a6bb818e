using Engine;
using Engine.Tweening;
using Engine.Widgets;

namespace Vornex;

/// <summary>One row of the leaderboard: flag, name, place and the arrows that show which way the player moved.</summary>
public class LeadboardRow : UIElement
{
    private const float IndicatorFade = 0.25f;

    public UISprite? sprFlag;
    public UILabel? lblName;
    public UILabel? lblPlace;
    public UISprite? sprUp;
    public UISprite? sprDown;
    public UISprite? background;
    public Color color = Color.White;
    public Color highlightColor = Color.White;

    private bool _isActive;
    [NotCloned] private Tween _tweenUpIndicator;
    [NotCloned] private Tween _tweenDownIndicator;

    /// <summary>The stamp of the last layout pass that needed this row.</summary>
    public float Time { get; set; }

    /// <summary>The row's vertical place in list coordinates.</summary>
    public float Position { get; set; }

    /// <summary>The board entry the row shows.</summary>
    public int Index { get; set; }

    public float Height => Widget?.Height ?? 0f;

    public bool IsUsed
    {
        get => _isActive;
        set
        {
            _isActive = value;
            SceneObject.SetActive(value);
        }
    }

    /// <summary>Paints the row in the player's colour, or back in the board's.</summary>
    public void SetHighlight(bool aValue) => background?.Color = aValue ? highlightColor : color;

    public void SetScroll(float aY)
    {
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position with { Y = Position + aY };
    }

    public void HideIndicators()
    {
        _tweenUpIndicator.Kill();
        _tweenDownIndicator.Kill();
        sprUp?.SceneObject.SetActive(false);
        sprDown?.SceneObject.SetActive(false);
    }

    public void ShowUpIndicator(bool aValue) => ShowIndicator(sprUp, aValue, ref _tweenUpIndicator);

    public void ShowDownIndicator(bool aValue) => ShowIndicator(sprDown, aValue, ref _tweenDownIndicator);

    private static void ShowIndicator(UISprite? aArrow, bool aValue, ref Tween aTween)
    {
        if (aArrow is null)
        {
            return;
        }

        aTween.Kill();
        if (aValue)
        {
            aArrow.SceneObject.SetActive(true);
            aTween = aArrow.DoAlpha(1f, IndicatorFade).SetEase(Ease.OutSine);
        }
        else
        {
            aTween = aArrow.DoAlpha(0f, IndicatorFade).SetEase(Ease.OutSine).OnComplete(() => aArrow.SceneObject.SetActive(false));
        }
    }
}
