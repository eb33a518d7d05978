using System.Numerics;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Platform.Input;

namespace PizzaHeights.Tests.Soak;

/// <summary>
/// The soak's hands on the screen: presses of whatever shown control a tap would reach (through the
/// pointer rule, as a finger does), taps beside them, drags, turns of the mouse wheel and the keys.
/// </summary>
public sealed class SoakHands(SoakRun run, Random random)
{
    private const int OpenedWeight = 6;
    private static readonly string[] OpenedControls = ["Canvas/Panels/", "Canvas/Popups/"];

    public void PressAControl()
    {
        var controls = TappableControls();
        if (controls.Count == 0)
        {
            run.Frames(1);
            return;
        }

        var path = OnTopFirst(controls);
        run.WatchingRebuilds(() => run.Host.Click(path), path);
        run.Figures.GameSeconds += SoakRun.NormalFrame;
        run.Pressed(path);
    }

    /// <summary>Every shown button a tap on its centre would click, by a path that finds that very button.</summary>
    private List<string> TappableControls() =>
        [.. run.Host.World.FindAll<Button>()
            .Where(button => PointerHits.WhyNotTappable(button, out _) is null)
            .Select(button => button.GameObject)
            .Where(node => run.Host.World.Find(node.Path) == node)
            .Select(node => node.Path)];

    /// <summary>
    /// The controls of open panels and cards weigh more than those always on the screen, as a player's
    /// eye goes to what just opened; otherwise a random press would seldom go beyond opening panels.
    /// </summary>
    private string OnTopFirst(List<string> controls) =>
        random.Pick(controls, path => OpenedControls.Any(opened => path.StartsWith(opened, StringComparison.Ordinal)) ? OpenedWeight : 1);

    public void TapAnywhere()
    {
        var at = AnyPoint();
        run.Host.World.Input.Set(Touch.Tap(at), at);
        run.WatchingRebuilds(() => run.Frame(SoakRun.NormalFrame));
        run.Figures.Taps++;
    }

    public void Drag()
    {
        var at = AnyPoint();
        run.Host.Touch(TouchPhase.Began, at);
        run.WatchingRebuilds(() => run.Frame(SoakRun.NormalFrame));
        var moves = random.Next(2, 40);
        for (var i = 0; i < moves; i++)
        {
            at = Vector2.Clamp(at + new Vector2(random.Next(-40, 41), random.Next(-120, 121)), Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height));
            run.Host.Touch(TouchPhase.Moved, at);
            run.WatchingRebuilds(() => run.Frame(SoakRun.NormalFrame));
        }

        run.Host.Touch(TouchPhase.Ended, at);
        run.WatchingRebuilds(() => run.Frame(SoakRun.NormalFrame));
        run.Figures.Drags++;
    }

    public void TurnTheWheel()
    {
        run.Host.World.Input.Set(null, AnyPoint(), (float)((random.NextDouble() * 10) - 5));
        run.Frame(SoakRun.NormalFrame);
        run.Figures.WheelTurns++;
    }

    /// <summary>A key the game listens to, Escape as often as all the others together.</summary>
    public void PressAKey()
    {
        var keys = Enum.GetValues<Key>();
        var key = random.Next(2) == 0 ? Key.Escape : keys[random.Next(keys.Length)];
        run.Host.World.Input.Press(key);
        run.WatchingRebuilds(() => run.Frame(SoakRun.NormalFrame));
        run.Figures.KeyPresses++;
    }

    private Vector2 AnyPoint() => new(random.Next(0, (int)Canvas.Width), random.Next(0, (int)Canvas.Height));
}
