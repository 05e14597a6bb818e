/*
 * Copies the preferences file at the end of each frame while the meadow is won and left for the
 * next lobby, then reads every distinct copy as a restarted game would. Each one must hold either
 * the state from before the win or the complete state after it, never a mixture. Reopen starts a
 * host of its own for each copy, so the session is disposed first and a new one is opened
 * afterwards.
 */
using System.Security.Cryptography;
using Engine;
using Vornex;

namespace GameTests.Startup;

/// <summary>The game killed at any frame of a level's end: whatever the store holds then, place, level and coins agree.</summary>
public sealed class LevelEndKillTests : IDisposable
{
    private CampaignSession _session = CampaignSession.Open();

    public void Dispose() => _session.Dispose();

    [Fact]
    public void A_kill_at_any_frame_from_the_goal_to_the_next_lobby_keeps_the_place_the_level_and_the_coins_together()
    {
        var before = SaveBoxLoader.Load();
        var snapshots = new Dictionary<string, byte[]>();
        var store = Path.Combine(_session.DataFolder, Preferences.FileName);
        void Copy()
        {
            // The store may not have been written yet in the first frames.
            if (File.Exists(store))
            {
                var bytes = File.ReadAllBytes(store);
                // Keyed by the hash of the contents, so a store that stays the same over many
                // frames is kept, and later reopened, only once.
                snapshots.TryAdd(Convert.ToHexString(SHA256.HashData(bytes)), bytes);
            }
        }

        EngineLoop.AddHook(FramePhase.EndOfFrame, Copy);
        _session.WinMeadow();
        _session.LeaveLeaderboard();
        var debriefing = CampaignSession.Menu.Get<DebriefingController>()!;
        _session.StepUntil(() => debriefing.IsShown && debriefing.View!.btnNoThanks!.SceneObject.ActiveInHierarchy);
        _session.Host.StepSeconds(0.5f);
        _session.TapWidget("No Thanks Button");
        _session.StepUntil(static () => CampaignSession.Lobby.IsShown);
        EngineLoop.RemoveHook(FramePhase.EndOfFrame, Copy);
        var paid = debriefing.Reward.Total;

        _session.Dispose();
        // ToList reopens the copies here, once. A lazy query would start the hosts again at each
        // assertion, while the new session is open.
        var seen = snapshots.Values.Select(Reopen).ToList();
        _session = CampaignSession.Open();

        // Without a copy from after the win, the check below could pass on nothing but old states.
        Assert.Contains(seen, static box => box.levelIndex == 1);
        Assert.All(seen, box =>
        {
            var isBefore = (box.levelIndex, box.displayLevelIndex, box.coins, box.leadboardPlace) == (before.levelIndex, before.displayLevelIndex, before.coins, before.leadboardPlace);
            // The index counts from 0 and the displayed number from 1, so the second level is (1,
            // 2). With 100 coins before and 40 paid, only 140 passes.
            var isAfter = (box.levelIndex, box.displayLevelIndex, box.coins) == (1, 2, before.coins + paid) && box.leadboardPlace > before.leadboardPlace;
            Assert.True(isBefore || isAfter, $"A store after a kill held level {box.levelIndex}, number {box.displayLevelIndex}, {box.coins} coins, place {box.leadboardPlace}.");
        });
    }

    /// <summary>The save box a restarted game reads from <paramref name="aStore"/>.</summary>
    private static SaveBox Reopen(byte[] aStore)
    {
        var folder = Directory.CreateTempSubdirectory("killed-").FullName;
        File.WriteAllBytes(Path.Combine(folder, Preferences.FileName), aStore);
        using var host = HeadlessHost.Start(dataFolder: folder);
        return SaveBoxLoader.Load();
    }
}
