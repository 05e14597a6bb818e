using Engine;

namespace Vornex;

/// <summary>
/// The start-up scene's configuration items, with a designer's defaults: interstitials only after
/// a level is complete, from level 3 on and at most one every 30 seconds (too many ads early is
/// what players of the genre complain of most), plus the example A/B test.
/// </summary>
public static class ShellRemoteConfig
{
    public const string InterDebriefDefault = "after";
    public const string InterFromLvlDefault = "3";
    public const string InterSetupDefault = "1/30";
    public const string DecisionTestDefault = "A";

    /// <summary>Adds the <see cref="RemoteConfig"/> with its items to <paramref name="aHolder"/>, the decisions on children of its own.</summary>
    public static RemoteConfig AddTo(SceneObject aHolder)
    {
        var decisionA = new SceneObject("Decision A", aHolder.Transform).AddComponent<DecisionA>();
        var decisionB = new SceneObject("Decision B", aHolder.Transform).AddComponent<DecisionB>();
        var remoteConfig = aHolder.AddComponent<RemoteConfig>();
        remoteConfig.configs =
        [
            Plain(ConfigId.InterDebrief, InterDebriefDefault, "\"before\", \"after\" or anything else for neither"),
            Plain(ConfigId.InterSetup, InterSetupDefault, "use-delay flag / seconds between interstitials"),
            Plain(ConfigId.InterFromLvl, InterFromLvlDefault, "lowest displayed level with interstitials"),
            new RemoteConfig.ConfigItem
            {
                kind = RemoteConfig.Kind.ABTest,
                name = nameof(ExperimentId.DecisionTest),
                defaultValue = DecisionTestDefault,
                comment = "example test: each decision logs its name",
                decisions =
                [
                    new RemoteConfig.DecisionItem { key = "A", decision = decisionA },
                    new RemoteConfig.DecisionItem { key = "B", decision = decisionB },
                ],
            },
        ];
        return remoteConfig;
    }

    private static RemoteConfig.ConfigItem Plain(ConfigId aId, string aDefault, string aComment) => new()
    {
        kind = RemoteConfig.Kind.Config,
        name = aId.ToString(),
        defaultValue = aDefault,
        comment = aComment,
        decisions = [],
    };
}
