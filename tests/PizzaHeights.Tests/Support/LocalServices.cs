using PizzaHeights.Content;
using PizzaHeights.Desktop.StandIns;
using PizzaHeights.Headless;
using PizzaHeights.Platform.Completions;

namespace PizzaHeights.Tests.Support;

/// <summary>The desktop's local game services for a headless game, in its data directory's services folder.</summary>
public static class LocalServices
{
    public static LocalGameServices Create(HeadlessHost host, CompletionQueue completions) =>
        new(LocalGameServices.FolderIn(host.DataDirectory), host.Clock, host.Log, completions, ServicesValues.Current.Catalogue);
}
