namespace Vornex;

/// <summary>A social platform service: initialisation, the player's login and the application it knows the game as.</summary>
public interface ISocialService
{
    bool IsLoggedIn { get; }

    bool IsInitialized { get; }

    string AppId { get; }

    /// <summary>
    /// Starts the service; <paramref name="aOnInitComplete"/> runs on the main thread when it is up, and
    /// <paramref name="aOnHideGame"/> whenever its own interface covers (false) or uncovers (true) the game.
    /// </summary>
    void Initialize(Action aOnInitComplete, Action<bool> aOnHideGame);
}
