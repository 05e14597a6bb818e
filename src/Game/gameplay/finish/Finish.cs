using System.Collections;
using System.Numerics;
using Engine;

/// <summary>
/// The runner's finish line. The hero crossing it stops the run while the camera flies to the
/// last viewpoint and the crafting panel opens; the crafted spear starts the mammoth's charge. A
/// mammoth that reaches the line first wins.
/// </summary>
public sealed class Finish : Behaviour, ITriggerHandler
{
    private Transform? _camPoint;
    private float _cameraTrasitionTime = 0.5f;
    private SceneObject? _spearThrower;
    private SceneObject? _table;
    private Mamont? _mamont;
    private bool _isSpearActive;

    /// <summary>Gives the finish its viewpoint, thrower, table and mammoth, as a scene sets them up.</summary>
    public void Wire(Transform camPoint, SceneObject spearThrower, SceneObject? table, Mamont? mamont, float cameraTrasitionTime = 0.5f)
    {
        _camPoint = camPoint;
        _spearThrower = spearThrower;
        _table = table;
        _mamont = mamont;
        _cameraTrasitionTime = cameraTrasitionTime;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Player.HeroTag))
        {
            Player.instance?.OnFinish();

            // No more steering: the stick makes way for the fight's taps.
            Player.instance?.GetComponent<Controls>()?.ReleaseJoystick();
            RunnerScreensLookup.Find()?.HideLevelProgression();
            StartRoutine(FlyCamera());
        }
        else if (other.CompareTag(Mamont.Tag))
        {
            _spearThrower?.SetActive(false);
            _mamont?.Triumph();
            ReplayRecorder.Mark(ReplayMarkKind.AttemptEnded, "lost: the mammoth reached the finish");
            RunnerScreensLookup.Find()?.ShowLoose(DefeatCause.MammothReachedCamp);
        }
    }

    public void OnTriggerExit(Collider other)
    {
    }

    /// <summary>The spear is crafted: the thrower comes out and the mammoth charges, once.</summary>
    public void ActivateSpear()
    {
        if (_isSpearActive)
        {
            return;
        }

        _isSpearActive = true;
        _spearThrower?.SetActive(true);
        if (_mamont is not null)
        {
            _mamont.OnSpearModeEnter();
            _mamont.Transform.SetParent(null);
        }
    }

    public void OnMamontDeath() => _spearThrower?.SetActive(false);

    private IEnumerator FlyCamera()
    {
        if (Player.instance?.GetCamera() is { } camera && _camPoint is not null)
        {
            var startPosition = camera.Position;
            var startRotation = camera.Rotation;
            for (var elapsed = 0f; elapsed < _cameraTrasitionTime;)
            {
                elapsed += Time.DeltaTime;
                var fraction = Math.Clamp(elapsed / _cameraTrasitionTime, 0f, 1f);
                camera.Position = Vector3.Lerp(startPosition, _camPoint.Position, fraction);
                camera.Rotation = Quaternion.Lerp(startRotation, _camPoint.Rotation, fraction);
                yield return null;
            }
        }

        UIMaster.instance?.ShowCrafting();
        _table?.SetActive(false);
    }
}
