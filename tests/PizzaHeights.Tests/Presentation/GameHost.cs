using System.Numerics;
using PizzaHeights.Headless;
using PizzaHeights.Platform.Input;
using PizzaHeights.Presentation;
using PizzaHeights.Scene;

namespace PizzaHeights.Tests.Presentation;

/// <summary>The real scene in a headless host, past its first frame, with the moves a player makes.</summary>
internal static class GameHost
{
    public static HeadlessHost Start(HeadlessOptions? options = null)
    {
        var host = new HeadlessHost(GameScene.Build, (options ?? new HeadlessOptions()) with { StartOrder = StartOrder.Of });
        host.Step();
        return host;
    }

    public static CamControl Cam(this HeadlessHost host) => host.World.Find("Camera")!.GetComponent<CamControl>()!;

    public static UIManager Ui(this HeadlessHost host) => UIManager.Instiance!;

    public static bool IsShown(this HeadlessHost host, string path) => host.World.Find(path)!.ActiveInHierarchy;

    /// <summary>A press at <paramref name="from"/>, a move in equal steps over the frames, and a release at the end.</summary>
    public static void Drag(this HeadlessHost host, Vector2 from, Vector2 to, int moveFrames = 10)
    {
        host.Touch(TouchPhase.Began, from);
        host.Step();
        for (var frame = 1; frame <= moveFrames; frame++)
        {
            host.Touch(TouchPhase.Moved, Vector2.Lerp(from, to, frame / (float)moveFrames));
            host.Step();
        }

        host.Touch(TouchPhase.Ended, to);
        host.Step();
    }
}
