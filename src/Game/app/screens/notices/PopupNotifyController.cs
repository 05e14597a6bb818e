namespace Vornex;

/// <summary>One-line notices ("Oops!"), always shown as <see cref="SetDescription"/> then <see cref="Show"/>.</summary>
public class PopupNotifyController : ScreenController<PopupNotifyView>, IController
{
    protected override string ViewPath => PopupNotifyViewTemplate.Path;

    // The notice reports its end for as long as the controller lives, so the view goes inactive after each.
    public override void AddedToEngine()
    {
        base.AddedToEngine();
        AddHandlers();
    }

    /// <summary>The notice's line, with <paramref name="aTip"/> in smaller type under it when there is one.</summary>
    public PopupNotifyController SetDescription(string aValue, string aTip = "")
    {
        View?.SetDescription(aValue, aTip);
        return this;
    }

    public PopupNotifyController Show()
    {
        View?.Active = true;
        View?.Show();
        IsShown = true;
        return this;
    }

    /// <summary>A notice leaves by itself.</summary>
    public PopupNotifyController Hide() => this;

    public void CompleteHandler()
    {
        View?.Active = false;
        IsShown = false;
    }

    void IController.Show() => Show();

    void IController.Hide() => Hide();

    protected override void Subscribe(PopupNotifyView aView) => aView.EventComplete += CompleteHandler;

    protected override void Unsubscribe(PopupNotifyView aView) => aView.EventComplete -= CompleteHandler;
}
