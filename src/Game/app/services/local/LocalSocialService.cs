using Engine;

namespace Vornex;

/// <summary>A social service with no platform behind it: it comes up on the next frame, with no player logged in.</summary>
internal sealed class LocalSocialService : ISocialService
{
    public const string LocalAppId = "mammoth-run-local";

    private bool _isStarted;

    public bool IsLoggedIn => false;

    public bool IsInitialized { get; private set; }

    public string AppId => LocalAppId;

    public void Initialize(Action aOnInitComplete, Action<bool> aOnHideGame)
    {
        if (_isStarted)
        {
            return;
        }

        _isStarted = true;

        // It has no interface of its own, so it never covers the game and never calls aOnHideGame.
        MainThread.Post(() =>
        {
            IsInitialized = true;
            aOnInitComplete();
        });
    }
}
