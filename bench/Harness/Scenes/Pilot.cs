using System.Numerics;
using Engine;

namespace Harness.Scenes;

/// <summary>
/// A finger on the stick that steers the hero towards the next pick-up ahead and round the
/// rocks in its way, as a player would, so that a run gets as far through its level as it can.
/// </summary>
internal sealed class Pilot
{
    private const float TrackHalfWidth = 2f;
    private const float LookAhead = 25f;
    private const float RockAhead = 10f;
    private const float RockClearance = 1.2f;

    private readonly List<PickUp> _pickUps = [];
    private readonly List<Rock> _rocks = [];
    private readonly Transform _hero;
    private Vector2 _finger;

    public Pilot(Vector2 press)
    {
        _finger = press;
        _hero = SceneObject.FindObjectOfType<Hero>()?.Transform ?? throw new InvalidOperationException("The level has no hero.");
        SceneObject.FindObjectsOfType(_pickUps);
        SceneObject.FindObjectsOfType(_rocks);
    }

    public Vector2 Finger => _finger;

    /// <summary>Moves the finger for this frame, from where the runner now is.</summary>
    public void Steer(HeadlessHost host, float runnerZ)
    {
        var target = Math.Clamp(AvoidRocks(NextPickUpX(runnerZ), runnerZ), -TrackHalfWidth, TrackHalfWidth);
        _finger.X += (target - _hero.Position.X) / (TrackHalfWidth * 2f) * RangePixels;
        host.Drag(_finger);
    }

    private static float RangePixels => StickCanvas.BaseSize * 0.5f * (Screen.Height / StickCanvas.ReferenceHeight);

    private float NextPickUpX(float z)
    {
        var best = float.MaxValue;
        var x = 0f;
        foreach (var pickUp in _pickUps)
        {
            if (pickUp.IsDestroyed || !pickUp.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            var ahead = pickUp.Transform.Position.Z - z;
            if (ahead > 1f && ahead < LookAhead && ahead < best)
            {
                best = ahead;
                x = pickUp.Transform.Position.X;
            }
        }

        return x;
    }

    private float AvoidRocks(float target, float z)
    {
        foreach (var rock in _rocks)
        {
            if (rock.IsDestroyed)
            {
                continue;
            }

            var position = rock.Transform.Position;
            var ahead = position.Z - z;
            if (ahead > -1f && ahead < RockAhead && MathF.Abs(position.X - target) < RockClearance)
            {
                target = position.X > 0f ? position.X - (RockClearance * 1.5f) : position.X + (RockClearance * 1.5f);
            }
        }

        return target;
    }
}
