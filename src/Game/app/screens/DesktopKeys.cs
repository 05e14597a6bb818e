using Engine;
using Tessery.Core;

namespace Vornex;

/// <summary>
/// The desktop's keys, read once a frame in the menu: Escape is the back key of the screen table;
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
        if (Input.GetKeyDown(Key.Escape))
        {
            aScreens.Back(aMenu);
        }

        if (Input.GetKeyDown(Key.F11))
        {
            Application.IsFullScreen = !Application.IsFullScreen;
        }
    }
}
