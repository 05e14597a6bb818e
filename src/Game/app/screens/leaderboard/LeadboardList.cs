using System.Numerics;
using Engine;
using Engine.Curves;
using Engine.Tweening;
using Engine.Widgets;
using Tessery.Utils;

namespace Vornex;

/// <summary>
/// A scroll list that keeps only the rows in view (plus a margin) as objects and reuses them,
/// so a board of a thousand entries needs about a screen's worth of rows. It scrolls by drag
/// with inertia, or by a scripted move that carries the highlighted player row from one place
/// to another while its place number counts.
/// </summary>
public class LeadboardList : UIElement
{
    public const float ACCEL_FACTOR = 1f;
    public const float DECAY_FACTOR = 0.9f;

    private const float MinSampleInterval = 0.01f;
    private const float StillVelocity = 0.00001f;
    private const float StopVelocity = 0.1f;
    private const float BoundsPull = 4f;
    private const float CurrentRowScale = 1.25f;
    private const float ScaleDuration = 0.25f;

    public Func<int>? OnQuantity;
    public Func<int, Row>? OnRequestData;
    public Action<int>? OnReleaseData;

    /// <summary>The clipping area; its height is the visible height.</summary>
    public UIWidget? container;

    /// <summary>The touch surface.</summary>
    public UIButtonTrigger? trigger;

    /// <summary>The row template, cloned under <see cref="container"/>.</summary>
    public SceneObject? itemPrefab;

    public float rowHeight = 140f;
    public float padding = 130f;

    /// <summary>The highlighted copy of the player's row, which stays in place while the list moves.</summary>
    public LeadboardRow? currentRow;

    /// <summary>The entry painted as the player's own; −1 for none.</summary>
    public int highlightIndex = -1;

    public AnimationCurve curve = new();
    public float scrollDuration = 3f;

    private readonly List<LeadboardRow> _rows = [];
    private bool _isPressed;
    private bool _isReleased = true;
    private bool _isDrag;
    private bool _isDown;
    private float _scrollY;
    private float _dragOffset;
    private float _y1;
    private float _y2;
    private float _t1;
    private float _t2;
    private float _velocity;
    private float _scrollTopBound;
    private float _scrollBottomBound;
    private float _visibleHeight;
    private float _listHeight;
    private bool _isScrollTo;
    private float _startScrollY;
    private float _endScrollY;
    private float _scrollTime;
    private int _moveFromIndex = -1;
    private int _moveToIndex = -1;
    private int _shownMovePlace = int.MinValue;
    [NotCloned] private Tween _tweenCurrentScale;
    private Action? _completeCallback;
    private Action? _startScroll;
    private Action? _finishMove;
    private float _layoutStamp;
    private bool _hasHandlers;
    private UIRoot? _root;

    /// <summary>The list's scroll offset: entry i sits at <c>rowHeight × (i − 1) + ScrollY</c>.</summary>
    public float ScrollY => _scrollY;

    public float Velocity => _velocity;

    /// <summary>Whether a finger holds the list.</summary>
    public bool IsDown => _isDown;

    public bool IsScrolling => _isScrollTo;

    /// <summary>Every row object made so far, in use or not.</summary>
    public IReadOnlyList<LeadboardRow> Rows => _rows;

    private int Quantity => OnQuantity?.Invoke() ?? 0;

    private float ContainerHeight => container?.Height ?? 0f;

    /// <summary>Lays the list out afresh; rows still showing the last content are handed back, so every row asks for its data again.</summary>
    public LeadboardList UpdateContent()
    {
        ReleaseAllRows();
        _moveFromIndex = _moveToIndex = -1;
        var n = Quantity;
        _scrollTopBound = -0.5f * rowHeight;
        _scrollBottomBound = ContainerHeight - (rowHeight * (n + 1));
        _scrollY = _scrollBottomBound;
        _visibleHeight = ContainerHeight;
        _listHeight = rowHeight * n;
        if (_visibleHeight >= _listHeight)
        {
            _scrollY = (-0.5f * rowHeight) + (0.5f * _visibleHeight) - (0.5f * _listHeight);
        }

        return this;
    }

    /// <summary>Makes the rows a full window shows, each put away, so that showing and scrolling the board makes none.</summary>
    public void MakeRows()
    {
        var inView = (int)MathF.Ceiling((ContainerHeight + (2f * padding)) / rowHeight) + 2;
        while (_rows.Count < inView && CreateRow() is { } row)
        {
            row.IsUsed = false;
        }
    }

    /// <summary>Scrolls so that entry <paramref name="aIndex"/> sits at the current row.</summary>
    public LeadboardList SetPlace(int aIndex)
    {
        _scrollY = -rowHeight * (aIndex - 1);
        return this;
    }

    public LeadboardList ToPlace(int aFromIndex, int aToIndex)
    {
        _moveFromIndex = aFromIndex;
        _moveToIndex = aToIndex;
        _shownMovePlace = int.MinValue;
        SetPlace(aFromIndex);
        if (currentRow is null)
        {
            return this;
        }

        currentRow.IsUsed = true;
        currentRow.HideIndicators();
        _tweenCurrentScale.Kill();
        _startScroll ??= StartScroll;
        _tweenCurrentScale = currentRow.Transform.DoScale(new Vector3(CurrentRowScale), ScaleDuration).SetDelay(0.25f).SetEase(Ease.OutBack).OnComplete(_startScroll);
        return this;
    }

    public LeadboardList OnCompleteAnimation(Action aCallback)
    {
        _completeCallback = aCallback;
        return this;
    }

    /// <summary>Pointer presses on the list's touch surface.</summary>
    public void PressHandler()
    {
        _isPressed = true;
        _isReleased = false;
    }

    public void ReleaseHandler()
    {
        _isPressed = false;
        _isReleased = true;
    }

    protected override void OnEnable()
    {
        if (trigger is not null && !_hasHandlers)
        {
            trigger.EventDown += PressHandler;
            trigger.EventUp += ReleaseHandler;
            _hasHandlers = true;
        }
    }

    protected override void OnDisable()
    {
        if (trigger is not null && _hasHandlers)
        {
            trigger.EventDown -= PressHandler;
            trigger.EventUp -= ReleaseHandler;
            _hasHandlers = false;
        }

        // A finger lifted while the list was away must not leave it dragging.
        ReleaseHandler();
        _isDrag = false;
    }

    protected override void OnUpdate()
    {
        UpdateTouch();
        UpdateScroll();
    }

    private void UpdateTouch()
    {
        var now = Engine.Time.UnscaledTimeSinceStart;
        if (_isPressed && !_isDrag)
        {
            _y1 = _y2 = _scrollY;
            _t1 = _t2 = now;
            _isDrag = _isDown = true;
            _dragOffset = PointerY - _scrollY;
        }

        var y = _scrollY;
        if (_isReleased && _isDrag)
        {
            _isDrag = false;
            var elapsed = (now - _t2) * ACCEL_FACTOR;

            // A release in the same instant as the last sample carries no measurable speed.
            _velocity = elapsed > 0f ? (_scrollY - _y2) / elapsed : 0f;
            y = Inertia();
        }
        else if (_isPressed && _isDrag && _listHeight > _visibleHeight)
        {
            y = PointerY - _dragOffset;
            if (now - _t2 > MinSampleInterval)
            {
                _y2 = _y1;
                _t2 = _t1;
                _y1 = _scrollY;
                _t1 = now;
            }
        }
        else
        {
            y = Inertia();
        }

        _scrollY = y;
        if (_isScrollTo)
        {
            StepScrollTo();
        }
        else if (_isReleased && !_isDrag && _listHeight > ContainerHeight)
        {
            PullInsideBounds();
        }

        if (_isReleased)
        {
            _isDown = false;
        }
    }

    private float Inertia()
    {
        if (MathF.Abs(_velocity) <= StillVelocity)
        {
            return _scrollY;
        }

        var y = _scrollY + (_velocity * Engine.Time.DeltaTime);
        _velocity *= DECAY_FACTOR;
        if (MathF.Abs(_velocity) <= StopVelocity)
        {
            _velocity = 0f;
        }

        return y;
    }

    private void PullInsideBounds()
    {
        var pull = Engine.Time.DeltaTime * BoundsPull;
        if (_scrollY > _scrollTopBound)
        {
            _scrollY = TesMath.Lerp(_scrollY, _scrollTopBound, pull);
        }
        else if (_scrollY < _scrollBottomBound)
        {
            _scrollY = TesMath.Lerp(_scrollY, _scrollBottomBound, pull);
        }
    }

    private void StartScroll()
    {
        if (_moveFromIndex < _moveToIndex)
        {
            currentRow?.ShowUpIndicator(true);
            currentRow?.ShowDownIndicator(false);
        }
        else
        {
            currentRow?.ShowUpIndicator(false);
            currentRow?.ShowDownIndicator(true);
        }

        _isScrollTo = true;
        _scrollTime = 0f;
        _startScrollY = _scrollY;
        _endScrollY = -rowHeight * (_moveToIndex - 1);
    }

    private void StepScrollTo()
    {
        _scrollTime += Engine.Time.DeltaTime;
        var v = curve.Evaluate(_scrollTime / scrollDuration);
        _scrollY = TesMath.Lerp(_startScrollY, _endScrollY, v);
        ShowMovePlace(Quantity - (int)MathF.Round(TesMath.Lerp(_moveFromIndex, _moveToIndex, v), MidpointRounding.AwayFromZero));
        if (_scrollTime < scrollDuration)
        {
            return;
        }

        currentRow?.ShowUpIndicator(false);
        currentRow?.ShowDownIndicator(false);
        _isScrollTo = false;
        _tweenCurrentScale.Kill();
        _finishMove ??= FinishMove;
        _tweenCurrentScale = currentRow?.Transform.DoScale(Vector3.One, ScaleDuration).SetEase(Ease.OutBack).OnComplete(_finishMove) ?? default;
    }

    // The number is written only when it changes, so the counting makes no garbage per frame.
    private void ShowMovePlace(int aRank)
    {
        if (aRank == _shownMovePlace || currentRow?.lblPlace is not { } label)
        {
            return;
        }

        _shownMovePlace = aRank;
        LeadboardText.WriteRank(label, aRank);
    }

    // A loop rather than a search with a lambda, which would make a delegate each time.
    private LeadboardRow? UsedRowAt(int aIndex, bool aUsedOnly)
    {
        foreach (var row in _rows)
        {
            if (row.Index == aIndex && (row.IsUsed || !aUsedOnly))
            {
                return row;
            }
        }

        return null;
    }

    private static void CopyText(UILabel? aFrom, UILabel? aTo)
    {
        if (aTo is not null)
        {
            aTo.SetText(aFrom is null ? default : aFrom.Shown);
        }
    }

    private void FinishMove()
    {
        if (currentRow is not null)
        {
            currentRow.IsUsed = false;
            if (UsedRowAt(_moveToIndex, aUsedOnly: false) is { } target)
            {
                target.sprFlag?.SpriteName = currentRow.sprFlag?.SpriteName ?? string.Empty;
                CopyText(currentRow.lblName, target.lblName);
                CopyText(currentRow.lblPlace, target.lblPlace);
                target.Alpha = 1f;
            }

            // The row the player left shows its own entry again, or dragging the board would show a hole.
            UsedRowAt(_moveFromIndex, aUsedOnly: true)?.Alpha = 1f;
        }

        _moveFromIndex = _moveToIndex = -1;
        OneShot.Take(ref _completeCallback)?.Invoke();
    }

    private void UpdateScroll()
    {
        _layoutStamp += 1f;
        var n = Quantity;
        var a = MathF.Abs(_scrollY) + _scrollTopBound;
        var first = Math.Max(0, (int)MathF.Floor((a - padding) / rowHeight) - 1);
        var last = Math.Min(n - 1, (int)MathF.Ceiling((a + _visibleHeight + padding) / rowHeight));
        for (var i = first; i <= last; i++)
        {
            var s = rowHeight * (i + 1);
            if (a - padding < s && s < a + _visibleHeight + padding)
            {
                AddVisibleRow(i, _layoutStamp, n);
            }
        }

        ReleaseInvisibleRows(_layoutStamp);
        foreach (var row in _rows)
        {
            if (row.IsUsed)
            {
                row.SetScroll(_scrollY);
            }
        }
    }

    private void AddVisibleRow(int aIndex, float aTime, int aQuantity)
    {
        foreach (var used in _rows)
        {
            if (used.IsUsed && used.Index == aIndex)
            {
                used.Time = aTime;
                return;
            }
        }

        var row = _rows.Find(static aRow => !aRow.IsUsed) ?? CreateRow();
        if (row is null)
        {
            return;
        }

        row.IsUsed = true;
        row.Index = aIndex;
        row.Time = aTime;
        row.Position = rowHeight * (aIndex - 1);
        if (OnRequestData is { } request)
        {
            var data = request(aIndex);
            row.lblName?.Text = data.name;
            if (row.lblPlace is { } place)
            {
                LeadboardText.WriteRank(place, aQuantity - data.place);
            }

            row.sprFlag?.SpriteName = data.flag;
        }

        row.Alpha = aIndex == _moveFromIndex || aIndex == _moveToIndex ? 0f : 1f;
        row.SetHighlight(aIndex == highlightIndex);
    }

    private LeadboardRow? CreateRow()
    {
        if (itemPrefab is null || container is null)
        {
            return null;
        }

        var row = SceneObject.Instantiate(itemPrefab, container.Transform).GetComponent<LeadboardRow>();
        if (row is not null)
        {
            _rows.Add(row);
        }

        return row;
    }

    private void ReleaseAllRows()
    {
        for (var i = 0; i < _rows.Count; i++)
        {
            if (_rows[i].IsUsed)
            {
                _rows[i].IsUsed = false;
                OnReleaseData?.Invoke(i);
            }
        }
    }

    private void ReleaseInvisibleRows(float aTime)
    {
        for (var i = 0; i < _rows.Count; i++)
        {
            var row = _rows[i];
            if (row.IsUsed && MathF.Abs(row.Time - aTime) > 0.00001f)
            {
                row.IsUsed = false;
                OnReleaseData?.Invoke(i);
            }
        }
    }

    // The drag follows the finger in the root's units, whatever the window's size.
    private float PointerY
    {
        get
        {
            _root ??= GetComponentInParent<UIRoot>();
            return _root is null ? Input.PointerPosition.Y : _root.ScreenToRoot(Input.PointerPosition).Y;
        }
    }

    /// <summary>One entry of the board.</summary>
    public readonly record struct Row(string name, string flag, int place);
}
