namespace Vornex;

/// <summary>The second variant of the example A/B test.</summary>
public sealed class DecisionB : Decision
{
    public override void Execute() => A.Log("Test decision B.");
}
