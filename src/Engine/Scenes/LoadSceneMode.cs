namespace Engine;

/// <summary>What a scene load does to the scenes already loaded.</summary>
public enum LoadSceneMode
{
    /// <summary>The new scene replaces every loaded scene.</summary>
    Replace,

    /// <summary>The new scene joins the loaded scenes.</summary>
    Additive,
}
