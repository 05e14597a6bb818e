namespace LevelBot;

/// <summary>
/// How the fight went: its seconds from the crafted spear to the mammoth's fall or its arrival at
/// the finish, and the least room the mammoth had left to charge before reaching the finish (0 if it got there).
/// </summary>
public sealed record FightResult(float Seconds, float ClosestApproach);
