namespace Vornex;

/// <summary>Where the shop shows its looks: the hero and the cart in the level behind the panel.</summary>
public interface ILookStage
{
    /// <summary>The hero and the cart step out to be looked at, and the camera frames them.</summary>
    void Open();

    /// <summary>Dresses the hero or the cart in <paramref name="aLook"/>, owned or not.</summary>
    void TryOn(ShopLook aLook);

    /// <summary>Back to the lobby's view, in the looks that are worn.</summary>
    void Close();
}
