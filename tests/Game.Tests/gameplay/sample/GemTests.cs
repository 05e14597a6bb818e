/*
 * Opens the second level's lobby through the app shell and checks that gems react to the player's
 * collider and not to the swinging blocks. It first waits with the blocks moving, then calls a
 * gem's trigger handler directly with each kind of collider.
 */
using Content;
using Engine;
using GameTests.App;
using Vornex;

namespace GameTests.Gameplay.Sample;

public sealed class GemTests : HeadlessTest
{
    [Fact]
    public void The_swinging_blocks_leave_the_gems_to_the_player_while_the_lobby_waits()
    {
        // Has to be stored before the shell opens, which picks the level from it.
        Preferences.SetInt("levelIndex", 2);
        var shell = ShellSession.Open(Host);
        Assert.Equal(SampleLevels.Pass, SceneObject.FindObjectOfType<LevelManager>()!.LastScene);
        var gems = new List<GemTrigger>();
        SceneObject.FindObjectsOfType(gems, true);

        Host.StepSeconds(15f);

        Assert.All(gems, static gem => Assert.True(gem.SceneObject.ActiveSelf));
        Assert.DoesNotContain(shell.Get<FlyingLabelsController>().Labels, static label => label.IsVisible);
        var block = SceneObject.FindObjectOfType<GameOverTrigger>()!.GetComponent<Collider>()!;
        // A direct call makes the contact certain, wherever the blocks swung.
        gems[0].OnTriggerEnter(block);
        Assert.True(gems[0].SceneObject.ActiveSelf);

        gems[0].OnTriggerEnter(SceneObject.FindObjectOfType<PlayerMovement>()!.GetComponent<Collider>()!);
        Assert.False(gems[0].SceneObject.ActiveSelf);
        Assert.Contains(shell.Get<FlyingLabelsController>().Labels, static label => label.IsVisible && label.kind == nameof(LabelKind.Coin));
    }
}
