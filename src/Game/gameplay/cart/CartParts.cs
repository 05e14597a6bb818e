using Engine;

/// <summary>The cart as <see cref="CartModel"/> built it: its transform, the two stack columns and the animator that rolls its wheels.</summary>
public sealed record CartParts(Transform Cart, Transform StackPoint1, Transform StackPoint2, Animator Animator);
