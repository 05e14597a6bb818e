using Engine;

/// <summary>
/// The rule of the runner's one-per-scene components: the first becomes the instance, a second
/// copy destroys its own object, and a destroyed instance leaves the slot free for the next level's.
/// </summary>
public static class SingleInstance
{
    /// <summary>Called when <paramref name="self"/> is created.</summary>
    public static void Claim<T>(ref T? instance, T self)
        where T : Component
    {
        if (instance is null)
        {
            instance = self;
        }
        else if (instance != self)
        {
            SceneObject.Destroy(self.SceneObject);
        }
    }

    /// <summary>Called when <paramref name="self"/> is destroyed.</summary>
    public static void Release<T>(ref T? instance, T self)
        where T : Component
    {
        if (instance == self)
        {
            instance = null;
        }
    }
}
