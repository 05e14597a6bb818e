using System.Globalization;
using Tessery.Core;

namespace Vornex;

/// <summary>The rate-us prompt's controller: a rating closes it with a smile, "maybe later" closes it at once.</summary>
public class RateUsController : ModalController<RateUsView>, IClosableScreen
{
    public const string NoStarsNotice = "Tap on a star to rate us :)";

    public const string FiveStarsNotice = "Thank you for the five stars!";

    private const int MostStars = 5;

    /// <summary>Seconds before "maybe later" is offered.</summary>
    public const float MaybeLaterDelay = 2.5f;

    /// <summary>Seconds the smile of a rating shows before the prompt closes.</summary>
    public const float RatedDelay = 1.25f;

    private DelayedCall? _maybeLaterCall;

    protected override string ViewPath => RateUsViewTemplate.Path;

    /// <summary>Sets the one-shot continuation for when the prompt closes, replacing an earlier one.</summary>
    public RateUsController OnNext(Action? aCallback, float aDelay = NextDelay)
    {
        SetNext(aCallback, aDelay);
        return this;
    }

    public override void RemovedFromEngine()
    {
        _maybeLaterCall?.Kill();
        base.RemovedFromEngine();
    }

    public override void Show()
    {
        AddHandlers();
        var view = View!;
        view.Reset();
        view.ShowMaybeLaterButton(false);
        _maybeLaterCall?.Kill();
        _maybeLaterCall = MenuDelay.Call(MaybeLaterDelay, () => View?.ShowMaybeLaterButton(true));
        Open();
    }

    /// <summary>The back key closes the prompt as "maybe later" does.</summary>
    public void Close() => MaybeLaterHandler();

    /// <summary>"Maybe later": the prompt goes, and 0.25 s later the continuation runs once.</summary>
    public void MaybeLaterHandler()
    {
        if (HasHandlers)
        {
            CloseToNext();
        }
    }

    public void RateHandler(int aStars)
    {
        if (aStars <= 0)
        {
            TesEngine.Get<Menu>()?.Get<PopupNotifyController>()?.SetDescription(NoStarsNotice).Show();
            return;
        }

        _maybeLaterCall?.Kill();
        _maybeLaterCall = null;
        RemoveHandlers();
        View?.SpawnSmile(aStars);
        if (aStars >= MostStars)
        {
            TesEngine.Get<Menu>()?.Get<PopupNotifyController>()?.SetDescription(FiveStarsNotice).Show();
        }

        MenuDelay.Call(RatedDelay, () => FinishRating(aStars));
    }

    protected override void Subscribe(RateUsView aView)
    {
        aView.EventRate += RateHandler;
        aView.EventMaybeLater += MaybeLaterHandler;
    }

    protected override void Unsubscribe(RateUsView aView)
    {
        aView.EventRate -= RateHandler;
        aView.EventMaybeLater -= MaybeLaterHandler;
    }

    private void FinishRating(int aStars)
    {
        A.Log(string.Format(CultureInfo.InvariantCulture, "Set rating {0}", aStars));
        A.Warning("System rating popup is not implemented yet!");
        CloseToNext();
    }
}
