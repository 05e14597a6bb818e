using Engine;

/// <summary>The runner as a level's builder made it: the moving player, the hero it steers and the camera rig that watches.</summary>
public sealed record RunnerRig(Player Player, Controls Controls, Transform Hero, CamMaster Camera);
