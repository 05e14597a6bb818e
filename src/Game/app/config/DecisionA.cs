namespace Vornex;

/// <summary>The first variant of the example A/B test.</summary>
public sealed class DecisionA : Decision
{
    public override void Execute() => A.Log("Test decision A.");
}
