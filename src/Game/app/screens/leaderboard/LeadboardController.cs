using Tessery.Core;
using Tessery.Utils;

namespace Vornex;

/// <summary>
/// The simulated leaderboard shown after every level: a thousand generated players and the
/// player's own row, which climbs after a won level and drops after a lost one. Only the
/// player's place is stored; the board is generated once per process.
/// </summary>
public class LeadboardController : ScreenController<LeadboardView>, IController
{
    public const string PlayerName = "YOU";

    /// <summary>Entries on the board; index i is rank 1000 − i.</summary>
    public const int PlaceCount = 1000;

    private const string Tag = "[Leadboard]";
    private const int TopPlaces = 10;
    private const int ThrowBackMin = 100;
    private const int ThrowBackMax = 200;
    private const float StepDelay = 0.25f;

    private NameGenerator? _gena;
    private LeadboardList.Row[] _leadboardList = [];
    private int _placeRange;
    private Action? _nextCallback;
    private int _fromPlace;
    private int _toPlace;
    private DelayedCall? _pendingCall;

    /// <inheritdoc/>
    public override bool TakesFocus => true;

    /// <inheritdoc/>
    public override UIButtonTrigger? FocusStart => View?.btnNext;

    protected override string ViewPath => LeadboardViewTemplate.Path;

    /// <summary>The generated players; entry i has place i.</summary>
    public IReadOnlyList<LeadboardList.Row> Entries => _leadboardList;

    public override void AddedToEngine()
    {
        base.AddedToEngine();
        _gena = NameGeneratorLoader.GetLite();
        _leadboardList = new LeadboardList.Row[PlaceCount];
        for (var i = 0; i < PlaceCount; i++)
        {
            var flag = View?.GetRandomFlag() ?? string.Empty;
            _leadboardList[i] = new LeadboardList.Row(_gena.GetName(), flag, i);
        }
    }

    public override void RemovedFromEngine()
    {
        CancelPending();
        base.RemovedFromEngine();
    }

    /// <summary>How far the player moves at the next showing, both ends included.</summary>
    public LeadboardController SetRange(int aFrom, int aTo)
    {
        _placeRange = TesRandom.Range(aFrom, aTo);
        return this;
    }

    /// <summary>The one continuation after "next", replacing an earlier one.</summary>
    public LeadboardController OnNext(Action aCallback)
    {
        _nextCallback = aCallback;
        return this;
    }

    /// <summary>
    /// Moves the place in <paramref name="aSaveBox"/> by <paramref name="aRange"/>: a player in the
    /// top ten is first thrown back 100 to 200 places, and the place stays on the board, where the
    /// player's row can be shown. Gives the place the board's move starts from and the one it ends at.
    /// </summary>
    public static (int From, int To) MovePlace(SaveBox aSaveBox, int aRange)
    {
        if (aSaveBox.leadboardPlace >= PlaceCount - TopPlaces)
        {
            aSaveBox.leadboardPlace -= TesRandom.Range(ThrowBackMin, ThrowBackMax);
        }

        var from = aSaveBox.leadboardPlace;
        aSaveBox.leadboardPlace = Math.Clamp(from + aRange, 0, PlaceCount - 1);
        return (from, aSaveBox.leadboardPlace);
    }

    /// <summary>
    /// Stores the player's new place at once, then shows the board moving the player there. A
    /// second showing while one is on is refused, so one run cannot move the player twice.
    /// </summary>
    public void Show()
    {
        if (IsShown)
        {
            A.Warning("Already showing; the player's place moves once a showing.", Tag);
            return;
        }

        var saveBox = SaveBoxLoader.Load();
        var (from, to) = MovePlace(saveBox, _placeRange);
        _placeRange = 0;
        SaveBoxLoader.Write(saveBox);
        ShowMove(from, to);
    }

    /// <summary>Shows the board moving the player from one place to another, both already stored; stores nothing.</summary>
    public void ShowMove(int aFrom, int aTo)
    {
        if (IsShown)
        {
            A.Warning("Already showing; the player's place moves once a showing.", Tag);
            return;
        }

        IsShown = true;
        AddHandlers();
        _fromPlace = aFrom;
        _toPlace = aTo;
        if (View?.list is { } list)
        {
            list.OnQuantity = static () => PlaceCount;
            list.OnRequestData = RequestData;
            list.highlightIndex = _toPlace;
        }

        CancelPending();
        _pendingCall = TesDelayed.Call(StepDelay, StartMove);
        View?.Show();
    }

    public void Hide()
    {
        IsShown = false;
        CancelPending();
        RemoveHandlers();
        View?.Hide();
    }

    private LeadboardList.Row RequestData(int aIndex) =>
        aIndex == _toPlace ? new LeadboardList.Row(PlayerName, View?.GetLocationFlag() ?? string.Empty, _toPlace) : _leadboardList[aIndex];

    private void StartMove()
    {
        _pendingCall = null;
        if (View?.list is not { } list)
        {
            return;
        }

        if (list.currentRow is { } row)
        {
            row.sprFlag?.SpriteName = View.GetLocationFlag();
            row.lblName?.Text = PlayerName;
            if (row.lblPlace is { } place)
            {
                LeadboardText.WriteRank(place, PlaceCount - _fromPlace);
            }
        }

        list.UpdateContent().ToPlace(_fromPlace, _toPlace).OnCompleteAnimation(() => View?.ShowNextButton(true));
    }

    private void NextHandler()
    {
        RemoveHandlers();
        View?.ShowNextButton(false);
        Hide();
        _pendingCall = TesDelayed.Call(StepDelay, RunNext);
    }

    private void RunNext()
    {
        _pendingCall = null;
        OneShot.Take(ref _nextCallback)?.Invoke();
    }

    protected override void Subscribe(LeadboardView aView) => aView.EventNext += NextHandler;

    protected override void Unsubscribe(LeadboardView aView) => aView.EventNext -= NextHandler;

    private void CancelPending()
    {
        _pendingCall?.Kill();
        _pendingCall = null;
    }
}
