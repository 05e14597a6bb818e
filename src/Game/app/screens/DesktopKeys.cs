using Engine;
using Tessery.Core;

namespace Vornex;

/// <summary>
/// The desktop's keys, read once a frame in the menu: the back key (Escape, a gamepad's B or Start; see
/// <see cref="MenuKeys"/>) is the screen table's;
/// F11 switches the window to and from full screen.
/// </summary>
public sealed class DesktopKeys(ScreenTable aScreens, Menu aMenu) : ISystem, IExecuteSystem
{
    public void AddedToEngine()
    {
    }

    public void RemovedFromEngine()
    {
    }

    public void Execute()
    {
        if (MenuKeys.IsBackDown)
        {
            aScreens.Back(aMenu);
        }

        if (Input.GetKeyDown(Key.F11))
        {
            Application.IsFullScreen = !Application.IsFullScreen;
        }
    }
}
