using System.Numerics;
using Engine;

/// <summary>Keeps the camera at a fixed offset behind and above the player, catching up smoothly.</summary>
public sealed class SampleCamera : Behaviour
{
    private const float CatchUp = 6f;

    public Transform? target;
    public Vector3 offset = new(0f, 7f, -6.5f);

    protected override void OnStart() => Snap();

    protected override void OnLateUpdate()
    {
        if (target is null)
        {
            return;
        }

        var wanted = target.Position + offset;
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, Math.Min(1f, CatchUp * Time.DeltaTime));
    }

    private void Snap()
    {
        if (target is not null)
        {
            Transform.Position = target.Position + offset;
        }
    }
}
