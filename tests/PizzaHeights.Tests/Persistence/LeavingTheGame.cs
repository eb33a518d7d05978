using PizzaHeights.Headless;

namespace PizzaHeights.Tests.Persistence;

public static class LeavingTheGame
{
    /// <summary>Leaves the game as the player or the host would; a rebuild is stepped until the new world plays.</summary>
    public static void Leave(this HeadlessHost host, Leaving leaving)
    {
        switch (leaving)
        {
            case Leaving.Quit:
                host.Quit();
                break;
            case Leaving.Pause:
                host.Pause(true);
                break;
            case Leaving.FocusLoss:
                host.Focus(false);
                break;
            case Leaving.Rebuild:
                host.World.RequestRebuild();
                host.Step();
                host.Step();
                break;
        }
    }
}
