using System.Text.Json.Nodes;
using PizzaHeights.Desktop.Hosting;
using PizzaHeights.Desktop.Launch;
using PizzaHeights.Desktop.StandIns;
using PizzaHeights.Engine;
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Scene;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Desktop;

/// <summary>
/// A scripted window run played again in the headless host: the same seed, the same 1/60 s steps, the
/// same wheel turn and clicks on the same frames. So the window's last frame shows what the twin holds,
/// and the twin says where the scene puts each thing in that picture.
/// </summary>
public sealed class GameTwin : IDisposable
{
    private readonly HeadlessHost host;
    private readonly Queue<string> clicks;

    private GameTwin(HeadlessHost host, PlayScript script)
    {
        this.host = host;
        clicks = new Queue<string>(script.Clicks);
        host.World.Input.Set(null, null, script.Wheel);
        Step();
        while (Frames < script.Frames)
        {
            Step();
        }
    }

    public int Frames { get; private set; }

    public World World => host.World;

    public string DataDirectory => host.DataDirectory;

    /// <summary>
    /// Plays <paramref name="script"/> on the files in <paramref name="dataDirectory"/> (a fresh game where
    /// there are none), with the desktop's local game services, so their screens stand where the window's do,
    /// speaking <paramref name="language"/> as the window's --language would.
    /// </summary>
    public static GameTwin Play(string dataDirectory, PlayScript script, string? language = null) =>
        new(new HeadlessHost(GameScene.Build, new HeadlessOptions
        {
            DataDirectory = dataDirectory,
            Seed = ScriptedPacing.RandomSeed,
            StartOrder = StartOrder.Of,
            GameServices = LocalServices.Create,
            Language = language,
            Ads = () => new SponsorCardService(),
        }), script);

    /// <summary>One more frame, as the window runs it: a step that taps the next button, if any is left, or a plain step.</summary>
    public void Step()
    {
        if (clicks.TryPeek(out var next) && ClickStep.TryOption(next, out var click) && click.IsDue(Frames + 1))
        {
            clicks.Dequeue();
            host.Click(click.Path);
        }
        else
        {
            host.Step();
        }

        Frames++;
    }

    public GameObject At(string path) => host.World.Find(path) ?? throw new InvalidOperationException($"No object at '{path}'.");

    /// <summary>Where an object is drawn on the canvas: screen objects are in canvas pixels, world objects go through the camera.</summary>
    public PixelBox BoxOf(GameObject target)
    {
        var onScreen = target.GetComponentInParent<Canvas>() is not null;
        var camera = host.World.MainCamera!;
        return onScreen
            ? PixelBox.Around(target.Position, target.Size)
            : PixelBox.Around(camera.WorldToScreen(target.Position), target.Size * camera.PixelsPerUnit);
    }

    public PixelBox BoxOf(string path) => BoxOf(At(path));

    /// <summary>Quits as closing the window does and reads the saved game it leaves.</summary>
    public JsonObject QuitAndReadSave()
    {
        host.Quit();
        return SavedGame.Read(host.DataDirectory);
    }

    public void Dispose() => host.Dispose();

    /// <summary>The canvas between the top bar and the bottom bar, where the tower is seen.</summary>
    public static bool InTowerView(PixelBox box) =>
        box.Left >= 0 && box.Left + box.Width <= Canvas.Width && box.Top >= 160 && box.Top + box.Height <= Canvas.Height - 180;
}
