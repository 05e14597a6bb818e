using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Vornex;

/// <summary>
/// The layer of health bars over the world: a pool of bars made from one template, handed out
/// by index. The list never shrinks, so an index stays valid for its caller's lifetime.
/// </summary>
public class HealthBarView : UIElement
{
    private const float FadeDuration = 0.25f;

    /// <summary>The bar every new bar is copied from; kept inactive itself.</summary>
    public HealthBarItem? bar;

    /// <summary>Where the bars hang.</summary>
    public Transform? container;

    private readonly List<HealthBarItem> _healthBars = [];
    [NotCloned] private Tween _tweenAlpha;
    private Action? _deactivate;

    public IReadOnlyList<HealthBarItem> Bars => _healthBars;

    public HealthBarView Show()
    {
        Active = true;
        _tweenAlpha.Kill();
        _tweenAlpha = Widget!.DoAlpha(0f, 1f, FadeDuration);
        return this;
    }

    public HealthBarView Hide()
    {
        _tweenAlpha.Kill();
        _deactivate ??= () => Active = false;
        _tweenAlpha = Widget!.DoAlpha(0f, FadeDuration).OnComplete(_deactivate);
        return this;
    }

    /// <summary>The first free bar, or a new one, of kind <paramref name="aKind"/>; its index is the handle.</summary>
    public int RequestBar(HealthBarKind aKind)
    {
        for (var i = 0; i < _healthBars.Count; i++)
        {
            if (!_healthBars[i].Active)
            {
                _healthBars[i].Active = true;
                _healthBars[i].SetKind(aKind);
                return i;
            }
        }

        var made = MakeBar();
        made.SetKind(aKind);
        return _healthBars.Count - 1;
    }

    public HealthBarItem MakeBar()
    {
        var made = SceneObject.Instantiate(bar!, container);
        made.Active = true;
        _healthBars.Add(made);
        return made;
    }

    public void ReleaseBar(int aIndex)
    {
        if (IsValid(aIndex))
        {
            _healthBars[aIndex].Active = false;
        }
    }

    public void SetPosition(int aBarIndex, Vector3 aPosition)
    {
        if (IsValid(aBarIndex))
        {
            _healthBars[aBarIndex].Position = aPosition;
        }
    }

    public void SetValue(int aBarIndex, float aValue)
    {
        if (IsValid(aBarIndex) && !_healthBars[aBarIndex].Shows(aValue))
        {
            _healthBars[aBarIndex].SetValue(aValue);
        }
    }

    /// <summary>Places the bar and, when the value changed, animates it to the new one.</summary>
    public void UpdateBar(int aBarIndex, float aValue, Vector3 aPosition)
    {
        SetPosition(aBarIndex, aPosition);
        SetValue(aBarIndex, aValue);
    }

    private bool IsValid(int aIndex) => aIndex >= 0 && aIndex < _healthBars.Count;
}
