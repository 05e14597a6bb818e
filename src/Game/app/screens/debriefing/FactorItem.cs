namespace Vornex;

/// <summary>One zone of the multiplier roller: the degrees of swing it covers and its multiplier.</summary>
public record struct FactorItem(float length, float coef);
