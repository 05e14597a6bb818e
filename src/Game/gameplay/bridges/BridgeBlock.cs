using System.Numerics;
using Engine;

/// <summary>
/// One block of a bridge over a gap. The hero's first touch spends one carried item and lays the
/// plank under the hero; with nothing carried the hero falls, except on the last block.
/// </summary>
public sealed class BridgeBlock : Behaviour, ITriggerHandler
{
    private const float DropHeight = 0.5f;
    private const float DropTime = 0.12f;

    private SceneObject? _block;
    private bool _firstBlock;
    private bool _lastBlock;
    private ParticleEffect? _layVFX;
    private Vector3 _rest;
    private float _dropElapsed;
    private bool _isDropping;

    /// <summary>Whether the plank has been laid.</summary>
    public bool IsLaid => _block is { ActiveSelf: true };

    /// <summary>Gives the block its plank (hidden until laid), its place on the bridge and the effect of laying it.</summary>
    public void Wire(SceneObject block, bool firstBlock, bool lastBlock, ParticleEffect? layVFX)
    {
        _block = block;
        _firstBlock = firstBlock;
        _lastBlock = lastBlock;
        _layVFX = layVFX;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Player.HeroTag) || Player.instance is not { } player)
        {
            return;
        }

        if (GetComponent<Collider>() is { } own)
        {
            own.Enabled = false;
        }

        if (player.ResurcesCount() >= 1)
        {
            player.SpendResource();
            Lay(other.Transform.Position.X);
        }
        else if (!_lastBlock)
        {
            player.Fall();
        }

        if (_firstBlock)
        {
            CamMaster.instance?.BridgeCam();
        }

        if (_lastBlock)
        {
            CamMaster.instance?.DefaultCam(false);
        }
    }

    public void OnTriggerExit(Collider other)
    {
    }

    private void Lay(float heroX)
    {
        if (_block is null)
        {
            return;
        }

        var place = _block.Transform.Position;
        _block.Transform.Position = new Vector3(heroX, place.Y, place.Z);
        _block.SetActive(true);
        Audio.Play(RunnerSounds.Plank, 0.7f);
        _layVFX?.Play();
        _rest = _block.Transform.LocalPosition;
        _dropElapsed = 0f;
        _isDropping = true;
    }

    // The plank drops the last bit into place, frame by frame without a routine, so that laying it
    // allocates nothing; the trigger has done its work by then.
    protected override void OnUpdate()
    {
        if (!_isDropping || _block is null)
        {
            return;
        }

        _dropElapsed += Time.DeltaTime;
        var fraction = Math.Min(_dropElapsed / DropTime, 1f);
        _block.Transform.LocalPosition = _rest + new Vector3(0f, DropHeight * (1f - (fraction * fraction)), 0f);
        _isDropping = _dropElapsed < DropTime;
    }
}
