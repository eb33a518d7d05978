using System.Numerics;
using BenchmarkDotNet.Attributes;
using PizzaHeights.Engine;
using PizzaHeights.Headless;
using PizzaHeights.Platform.Input;
using PizzaHeights.Presentation;
using PizzaHeights.Scene;

namespace PizzaHeights.Bench.Presentation;

/// <summary>What the camera pan and the HUD cost per frame and per call, and whether they allocate.</summary>
[MemoryDiagnoser]
public class PanAndHudBenchmarks
{
    private HeadlessHost host = null!;
    private UIManager ui = null!;
    private GameObject settings = null!;
    private float fingerY = 1000f;
    private float direction = -4f;
    private double coins;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(GameScene.Build, new HeadlessOptions { StartOrder = StartOrder.Of });
        host.Step();
        ui = UIManager.Instiance!;
        settings = host.World.Find("Canvas/Panels/Settings")!;
        host.Touch(TouchPhase.Began, new Vector2(540f, fingerY));
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>One whole frame of the scene with no finger down, the baseline of the drag frame.</summary>
    [Benchmark]
    public void IdleFrame() => host.Step();

    /// <summary>One whole frame of the scene while a finger drags, turning before the pan reaches a clamp.</summary>
    [Benchmark]
    public void FrameWithDrag()
    {
        fingerY += direction;
        if (fingerY is < 200f or > 1700f)
        {
            direction = -direction;
        }

        host.Touch(TouchPhase.Moved, new Vector2(540f, fingerY));
        host.Step();
    }

    [Benchmark]
    public void CoinText()
    {
        coins = (coins * 1.7) + 13;
        if (coins > 1e60)
        {
            coins = 0;
        }

        ui.CoinText(coins);
    }

    [Benchmark]
    public void OpenAndClosePanel()
    {
        ui.OpenPanel(settings);
        ui.Close();
        host.Audio.Clear();
    }
}
