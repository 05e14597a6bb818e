namespace Vornex;

/// <summary>The A/B tests of the start-up scene; each member's name is its remote key.</summary>
public enum ExperimentId
{
    /// <summary>The example test: decision "A" or "B", each of which logs which one runs.</summary>
    DecisionTest = 0,
}
