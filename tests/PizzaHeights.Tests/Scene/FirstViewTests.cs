/*
 * Starts a headless game for each case and measures what the camera shows against the fixed
 * canvas. World positions are turned into canvas pixels first, so rooms of the tower can be
 * compared with the HUD and the bottom bar.
 */
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Headless;
using PizzaHeights.Presentation;
using PizzaHeights.Tests.Presentation;

namespace PizzaHeights.Tests.Scene;

public sealed class FirstViewTests : IDisposable
{
    private const float PixelsPerUnit = 100f;

    private readonly HeadlessHost host = GameHost.Start();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each edge is bounded by a bar on one side and by the object's other edge on the other, so an
    /// object turned upside down or hidden behind a bar fails.
    /// </summary>
    [Theory]
    [InlineData("Tower/SalesDepartment/Front")]
    [InlineData("Tower/Floor0/Unlocked/Room")]
    public void The_first_view_shows_the_sales_department_and_floor_0_whole_between_the_bars(string path)
    {
        host.Step();
        var camera = host.Cam().Height;
        var shown = host.World.Find(path)!;
        var top = ToCanvasY(shown.Position.Y + (shown.Size.Y / 2f), camera);
        var bottom = ToCanvasY(shown.Position.Y - (shown.Size.Y / 2f), camera);

        Assert.InRange(camera, CamControl.MinHeight, CamControl.MaxHeight);
        Assert.True(shown.Size.Y > 0);
        Assert.InRange(top, BottomOf("Canvas/HUD"), bottom);
        Assert.InRange(bottom, top, TopOf("Canvas/BottomBar"));
    }

    [Fact]
    public void The_background_fills_the_view_wherever_the_camera_pans()
    {
        var background = host.World.Find("Camera/Background")!;
        // No step follows the move, so the background has to follow the camera at once.
        host.Cam().GameObject.Position = new(0f, 640f);

        Assert.Equal(host.Cam().GameObject.Position, background.Position);
        Assert.Equal(Canvas.Width, background.Size.X * PixelsPerUnit, 2);
        Assert.Equal(Canvas.Height, background.Size.Y * PixelsPerUnit, 2);
        Assert.Equal(host.World.MainCamera!.HalfHeight * 2f, background.Size.Y, 3);
    }

    /// <summary>
    /// World Y grows upwards and canvas Y downwards, hence the subtraction. A point at the camera's
    /// height lands on Canvas.Height / 2, and one unit above it lands 100 pixels nearer the top.
    /// </summary>
    private static float ToCanvasY(float worldY, float cameraY) => (Canvas.Height / 2f) - ((worldY - cameraY) * PixelsPerUnit);

    /// <summary>
    /// Canvas Y grows downwards, so the bottom edge is the centre plus half the height.
    /// </summary>
    private float BottomOf(string path) => host.World.Find(path)!.Position.Y + (host.World.Find(path)!.Size.Y / 2f);

    private float TopOf(string path) => host.World.Find(path)!.Position.Y - (host.World.Find(path)!.Size.Y / 2f);
}
