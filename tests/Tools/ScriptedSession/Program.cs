using System.Globalization;
using Engine;
using ScriptedSession;

// Plays several headless sessions of levels through the real analytics, remote-configuration and
// advertising services, as a player would: each level is started (and now and then restarted),
// then completed or failed, and
// rewarded videos and interstitials are watched and closed through the test ad's own button; a
// session may end in the middle of a level, as a player quitting the game does.
// Usage: ScriptedSession DATA_DIR [SESSIONS] [LEVELS_PER_SESSION] [SEED]
if (args.Length is < 1 or > 4)
{
    Console.Error.WriteLine("Usage: ScriptedSession DATA_DIR [SESSIONS=3] [LEVELS_PER_SESSION=6] [SEED=7]");
    return 2;
}

var dataFolder = Path.GetFullPath(args[0]);
var sessions = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3;
var levelsPerSession = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 6;
var random = new Random(args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 7);
var player = new ScriptedPlayer(random);
for (var session = 0; session < sessions; session++)
{
    using var host = HeadlessHost.Start(540, 960, dataFolder);
    Log.AppendToFile(Path.Combine(dataFolder, Log.FileName));
    player.PlaySession(host, levelsPerSession);
    Shutdown.Complete();
}

Console.WriteLine($"Played {sessions} session(s) of {levelsPerSession} level(s) into {dataFolder}; reached level {player.DisplayLevel}.");
return 0;
