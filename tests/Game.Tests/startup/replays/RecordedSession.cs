using Content;
using Engine;

namespace GameTests.Startup.Replays;

/// <summary>Sessions recorded headless as the game records them, and played back as <c>--replay FILE --headless --check</c> does.</summary>
internal sealed class RecordedSession : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("mammoth-run-recordings-").FullName;
    private int _count;

    /// <summary>A path for a recording in this fixture's folder.</summary>
    public string NewPath() => Path.Combine(_folder, $"session-{++_count}{ReplayFolder.Extension}");

    /// <summary>Records a session of <paramref name="scene"/> (or of the level file <paramref name="levelFile"/>) that <paramref name="play"/> plays, through input only.</summary>
    public string Record(string scene, string? levelFile, Action<HeadlessHost> play)
    {
        var path = NewPath();
        using var host = HeadlessHost.Start();
        GameContent.Register();
        Assert.True(SessionRecording.Start(path, scene, levelFile, ["--test"]));
        play(host);
        ReplayRecorder.Stop();
        return path;
    }

    /// <summary>Plays the recording at <paramref name="path"/> to its end in a fresh headless run and gives its player.</summary>
    public static ReplayPlayer Replay(string path)
    {
        using var host = HeadlessHost.Start(strict: false);
        var read = SessionPlayback.Open(path);
        Assert.True(read.Recording is not null, read.Problem);
        var (player, scene, problem) = SessionPlayback.Prepare(read.Recording, host.DataFolder, GameContent.Register);
        Assert.True(scene is not null, problem);
        SceneManager.LoadScene(scene);
        player.PlayToEnd(frameTime => host.Step(frameTime));
        return player;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
