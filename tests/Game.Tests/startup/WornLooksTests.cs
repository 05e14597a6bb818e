using Content;
using Engine;
using Vornex;

namespace GameTests.Startup;

/// <summary>The looks the store says are worn are what a run draws, in the campaign and in the runner's own scene.</summary>
public sealed class WornLooksTests : HeadlessTest
{
    [Theory]
    [InlineData(CampaignScene.Name, "moss", "banner")]
    [InlineData(RunnerScene.Name, "chief", "red-pine")]
    [InlineData(RunnerScene.Name, "caveman", "oak")]
    public void A_run_draws_the_hero_and_the_cart_in_the_worn_looks(string aScene, string aHero, string aCart)
    {
        Preferences.SetString(Wardrobe.OwnedKey, aHero + "," + aCart);
        Preferences.SetString(Wardrobe.HeroKey, aHero);
        Preferences.SetString(Wardrobe.CartKey, aCart);
        GameContent.Register();
        SceneManager.LoadScene(aScene);
        Host.StepSeconds(3f);
        Host.Press(new(Screen.Width * 0.5f, Screen.Height * 0.2f));
        Host.StepSeconds(1.5f);
        Assert.True(Player.instance!.IsRunning);

        var hero = RunnerLooks.Hero.Single(look => look.Item.Id == aHero);
        var cart = RunnerLooks.Cart.Single(look => look.Item.Id == aCart);
        Assert.Equal([hero.Tunic], Drawn("Tunic"));
        Assert.Equal([hero.Hair], Drawn("Hair"));
        Assert.Equal([cart.Wood], Drawn("Bed"));
        Assert.Equal(hero.Extras.HasFlag(HeroExtra.Feathers), Drawn("Feather").Count > 0);
        Assert.Equal(cart.Extras.HasFlag(CartExtra.Banner), Drawn("Cloth").Count > 0);
    }

    // The colours of what the frame drew under the name, each colour once.
    private static List<Color> Drawn(string aPiece) =>
        [.. MeshRenderer.Visible.Where(renderer => renderer.Name == aPiece && renderer.GetComponentInParent<Hero>() is not null).Select(static renderer => renderer.Color).Distinct()];
}
