namespace Vornex;

/// <summary>
/// The rule of every one-shot callback slot: the slot is emptied before the callback runs, so a
/// callback may arm the slot again from inside without having its new registration erased.
/// </summary>
public static class OneShot
{
    /// <summary>Empties <paramref name="aSlot"/> and returns what it held, for the caller to invoke.</summary>
    public static T? Take<T>(ref T? aSlot)
        where T : Delegate
    {
        var callback = aSlot;
        aSlot = null;
        return callback;
    }
}
