using PizzaHeights.Engine;
using PizzaHeights.Headless;
using PizzaHeights.Scene;

namespace PizzaHeights.Tests.Support;

public static class TestWorlds
{
    /// <summary>A host around a small hand-built scene.</summary>
    public static HeadlessHost Host(Action<World> scene, Func<Behaviour, int>? startOrder = null) =>
        new(scene, new HeadlessOptions { StartOrder = startOrder });

    /// <summary>A host around the real game scene.</summary>
    public static HeadlessHost Game(HeadlessOptions? options = null) =>
        new(GameScene.Build, (options ?? new HeadlessOptions()) with { StartOrder = StartOrder.Of });
}
