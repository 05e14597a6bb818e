/// <summary>One idle motion: a cosine of the given speed and amplitude around an offset.</summary>
public struct AnimItem
{
    public float speed;
    public float amplitude;
    public float offset = 1f;

    public AnimItem()
    {
    }

    public readonly float Evaluate(float aTime) => offset + (MathF.Cos(aTime * speed) * amplitude);
}
