using System.Numerics;

namespace Engine;

/// <summary>
/// One layer of an animator at run time: the state it plays, how long it has played, and a
/// cross-fade in progress. A cross-fade blends from the pose the transforms had when it began
/// (so a fade that interrupts another starts from wherever that one had got to) to the new state.
/// </summary>
internal sealed class AnimatorLayer
{
    private Vector4[] _fadeFrom = [];

    public AnimatorState? Current { get; private set; }

    /// <summary>Seconds of the current state's clip played, speed included; not wrapped.</summary>
    public float Elapsed { get; private set; }

    public float FadeDuration { get; private set; }

    public float FadeElapsed { get; private set; }

    public bool IsFading => FadeElapsed < FadeDuration;

    /// <summary>How far the fade has come: 0 at its start, 1 when the new state alone poses the transforms.</summary>
    public float FadeWeight => IsFading ? FadeElapsed / FadeDuration : 1f;

    public void Play(AnimatorState state, float startTime)
    {
        Current = state;
        Elapsed = startTime;
        FadeDuration = 0f;
        FadeElapsed = 0f;
    }

    /// <summary>Makes room to fade from a pose of <paramref name="channels"/> channels, so that the fade itself allocates nothing.</summary>
    public void Reserve(int channels)
    {
        if (_fadeFrom.Length < channels)
        {
            _fadeFrom = new Vector4[channels];
        }
    }

    public void CrossFade(AnimatorState state, Transform?[] targets, float duration)
    {
        var channels = state.Clip.Channels;
        Reserve(channels.Count);

        for (var i = 0; i < channels.Count; i++)
        {
            _fadeFrom[i] = targets[i] is { } target ? channels[i].Read(target) : default;
        }

        Play(state, 0f);
        FadeDuration = duration;
    }

    public void Advance(float deltaTime)
    {
        Elapsed += deltaTime * Current!.Speed;
        if (IsFading)
        {
            FadeElapsed = Math.Min(FadeElapsed + deltaTime, FadeDuration);
        }
    }

    public void Apply(Transform?[] targets)
    {
        var clip = Current!.Clip;
        var time = clip.ClipTime(Elapsed);
        var weight = FadeWeight;
        var channels = clip.Channels;
        for (var i = 0; i < channels.Count; i++)
        {
            if (targets[i] is not { } target)
            {
                continue;
            }

            var channel = channels[i];
            var value = channel.Sample(time);
            channel.Write(target, weight < 1f ? channel.Blend(_fadeFrom[i], value, weight) : value);
        }
    }
}
