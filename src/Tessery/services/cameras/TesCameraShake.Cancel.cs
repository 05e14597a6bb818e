/*
 * Ends a component's shakes gradually instead of snapping its cameras to rest. CancelShake drops
 * the running shakes, RecordOffsets stores each camera's present offset, and the BlendToRest
 * routine fades those offsets out through BlendCameras, one step per frame. The recorded lists run
 * parallel to cameras by index, so that list must keep its order and length until the blend ends.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Tessery.Cameras;

/// <summary>The timed cancel: every running shake stops and the cameras blend back to rest.</summary>
public partial class TesCameraShake
{
    /// <summary>Stops every shake and blends the cameras back to rest over <paramref name="aTime"/> seconds.</summary>
    public void CancelShake(float aTime)
    {
        if (!_shaking || _cancelling)
        {
            return;
        }

        StopShakes();
        RecordOffsets();
        _cancelling = true;
        StartRoutine(BlendToRest(aTime));
    }

    /// <summary>
    /// Inverts ShakenView for each camera; the mirror is its own inverse, so the same matrix undoes
    /// it.
    /// </summary>
    private void RecordOffsets()
    {
        _matrixOffsetCache.Clear();
        _matrixRotationCache.Clear();
        _offsetCache.Clear();
        _rotationCache.Clear();
        _ignoreMatrixCache.Clear();
        _ignorePositionCache.Clear();
        foreach (var camera in cameras)
        {
            // The view is the object's world-to-local, the mirror, then the offset: undo the first two to find the offset.
            var offset = _viewMirror * camera.Transform.LocalToWorldMatrix * camera.WorldToCameraMatrix;
            Matrix4x4.Decompose(offset, out _, out var rotation, out var translation);
            _matrixOffsetCache.Add(translation);
            _matrixRotationCache.Add(rotation);
            _offsetCache.Add(camera.Transform.LocalPosition);
            _rotationCache.Add(camera.Transform.LocalRotation);
            // The dropped shakes never reach EndShake, which would have counted them down.
            _shakeCount[camera] = 0;
            var states = StatesOf(camera);
            // Read before the states are cleared below; true makes the blend leave that pose
            // alone.
            _ignoreMatrixCache.Add(!HasShakeOf(states, ShakeType.CameraMatrix));
            _ignorePositionCache.Add(!HasShakeOf(states, ShakeType.LocalPosition));
            states.Clear();
        }
    }

    /// <summary>
    /// With aTime 0.5 and 0.25 elapsed the fraction is 0.5; a zero aTime skips the loop and so the
    /// division.
    /// </summary>
    private IEnumerator BlendToRest(float aTime)
    {
        for (var elapsed = 0f; elapsed < aTime; elapsed += Time.DeltaTime)
        {
            BlendCameras(elapsed / aTime);
            yield return null;
        }

        // The loop's last fraction is below 1, so the exact rest is set here.
        for (var i = 0; i < cameras.Count; i++)
        {
            if (!_ignoreMatrixCache[i])
            {
                cameras[i].ResetWorldToCameraMatrix();
            }

            if (!_ignorePositionCache[i])
            {
                cameras[i].Transform.LocalPosition = Vector3.Zero;
                cameras[i].Transform.LocalRotation = Quaternion.Identity;
            }
        }

        _shaking = false;
        _cancelling = false;
    }

    private void BlendCameras(float aFraction)
    {
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (!_ignoreMatrixCache[i])
            {
                var position = Vector3.Lerp(_matrixOffsetCache[i], Vector3.Zero, aFraction);
                var rotation = Quaternion.Slerp(_matrixRotationCache[i], Quaternion.Identity, aFraction);
                // Rebuilt from the camera's current transform, so the view follows a camera that
                // moves during the blend.
                camera.WorldToCameraMatrix = ShakenView(camera, position, rotation);
            }

            if (!_ignorePositionCache[i])
            {
                camera.Transform.LocalPosition = Vector3.Lerp(_offsetCache[i], Vector3.Zero, aFraction);
                camera.Transform.LocalRotation = Quaternion.Slerp(_rotationCache[i], Quaternion.Identity, aFraction);
            }
        }
    }
}
