using Engine;
using Vornex;

namespace Content;

/// <summary>The runner's looks as the shop sees them, shown on the level's hero and cart.</summary>
public sealed class RunnerLookCatalogue : ILookCatalogue, ILookStage
{
    public IReadOnlyList<ShopLook> Looks => RunnerLooks.Items;

    public void Open() => Preview?.Open();

    public void TryOn(ShopLook aLook) => Preview?.TryOn(aLook);

    public void Close() => Preview?.Close();

    // The level loaded behind the shell brings its hero; between levels there is none.
    private static LookPreview? Preview => SceneObject.FindObjectOfType<LookPreview>();
}
