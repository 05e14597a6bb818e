using Engine;

/// <summary>
/// Where the thrower's next spears wait: they are switched on with the level, so everything a
/// spear's first time on makes is made then, and put away in the level's first frame, long
/// before the fight takes them out one by one.
/// </summary>
public sealed class SpearRack : Behaviour
{
    protected override void OnStart()
    {
        foreach (var spear in Transform.Children)
        {
            spear.SceneObject.SetActive(false);
        }
    }
}
