namespace Engine;

/// <summary>The local axis a capsule collider's length runs along.</summary>
public enum CapsuleAxis
{
    /// <summary>Along the local x axis (left to right).</summary>
    X,
    /// <summary>Along the local y axis (up), as the built-in capsule mesh stands.</summary>
    Y,
    /// <summary>Along the local z axis (forward).</summary>
    Z,
}
