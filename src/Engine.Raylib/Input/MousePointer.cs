using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// Turns the left mouse button into the engine's primary touch: a press is a finger going down,
/// movement while held is a drag, the release lifts the finger.
/// </summary>
internal sealed class MousePointer
{
    public const int FingerId = 0;

    private bool _isDown;
    private Vector2 _lastPosition;

    /// <summary>Queues this frame's change, given the button state and the pointer in screen pixels.</summary>
    public void Sample(bool buttonDown, Vector2 screenPosition)
    {
        if (buttonDown && !_isDown)
        {
            Engine.Input.QueueTouchDown(FingerId, screenPosition);
        }
        else if (buttonDown && screenPosition != _lastPosition)
        {
            Engine.Input.QueueTouchMove(FingerId, screenPosition);
        }
        else if (!buttonDown && _isDown)
        {
            Engine.Input.QueueTouchUp(FingerId, screenPosition);
        }

        _isDown = buttonDown;
        _lastPosition = screenPosition;
    }
}
