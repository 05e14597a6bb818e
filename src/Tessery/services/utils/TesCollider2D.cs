namespace Tessery.Utils;

/// <summary>A 2D collider, optionally attached to a body.</summary>
public class TesCollider2D(TesBody2D? aAttachedBody = null)
{
    public TesBody2D? AttachedBody { get; set; } = aAttachedBody;
}
