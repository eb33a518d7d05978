/*
 * Picks the HostOs for this machine; whatever is neither Windows nor macOS counts as Linux.
 */
namespace PizzaHeights.Desktop.Launch;

public static class CurrentHost
{
    public static HostOs Os =>
        OperatingSystem.IsWindows() ? HostOs.Windows : OperatingSystem.IsMacOS() ? HostOs.MacOs : HostOs.Linux;
}
