/*
 * The systems DataDirectories tells apart when choosing the usual data folder.
 */
namespace PizzaHeights.Desktop.Launch;

public enum HostOs
{
    Linux,
    Windows,
    MacOs,
}
