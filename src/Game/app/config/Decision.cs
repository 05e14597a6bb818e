using Engine;

namespace Vornex;

/// <summary>The behaviour of one variant of an A/B test, chosen through <see cref="RemoteConfig.GetDecision{T}"/>.</summary>
public class Decision : Component
{
    public virtual void Execute()
    {
    }
}
