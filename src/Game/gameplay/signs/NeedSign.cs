using Engine;

/// <summary>
/// A sign before a bridge or a building site with the items it needs: red while the cart holds
/// fewer, green once it holds enough, following the cart as it fills and empties.
/// </summary>
public sealed class NeedSign : Behaviour
{
    public static readonly Color Short = new(0.82f, 0.22f, 0.18f);
    public static readonly Color Enough = new(0.2f, 0.62f, 0.26f);

    private MeshRenderer? _board;
    private int _need;
    private bool? _isMet;

    public int Need => _need;

    /// <summary>Whether the cart holds what the sign asks for, as the sign shows it.</summary>
    public bool IsMet => _isMet ?? false;

    /// <summary>Gives the sign its board, whose colour it sets, and the items it asks for.</summary>
    public void Wire(MeshRenderer board, int need)
    {
        _board = board;
        _need = need;
        Show(false);
    }

    protected override void OnLateUpdate()
    {
        var met = (Player.instance?.ResurcesCount() ?? 0) >= _need;
        if (met != _isMet)
        {
            Show(met);
        }
    }

    private void Show(bool met)
    {
        _isMet = met;
        if (_board is not null)
        {
            _board.Color = met ? Enough : Short;
        }
    }
}
