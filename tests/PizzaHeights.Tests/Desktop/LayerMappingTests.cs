/*
 * Checks how world and screen objects are placed on the 1080 x 1920 canvas the window draws.
 * LayerMapping.ForCamera builds a mapping from a camera's position and half height, and
 * LayerMapping.Screen is the one for objects already measured in canvas pixels. The first test
 * maps single points and takes them back through the camera's own ScreenToWorld; the second maps
 * whole objects and looks at size, rotation and text scale.
 */
using System.Numerics;
using PizzaHeights.Desktop.Rendering;
using PizzaHeights.Engine;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Desktop;

public class LayerMappingTests
{
    /// <summary>Camera position and half height, a world point, and where it must land on the canvas.</summary>
    public static TheoryData<Vector2, float, Vector2, Vector2> Points => new()
    {
        { new(0f, 4f), 9.6f, new(0f, 4f), new(540f, 960f) },
        { new(0f, 4f), 9.6f, new(1f, 4f), new(640f, 960f) },
        { new(0f, 4f), 9.6f, new(0f, 5f), new(540f, 860f) },
        { new(0f, 4f), 9.6f, new(0f, 13.6f), new(540f, 0f) },
        { new(0f, 4f), 9.6f, new(-5.4f, -5.6f), new(0f, 1920f) },
        { new(2f, 0f), 4.8f, new(3f, -1f), new(740f, 1160f) },
    };

    /// <summary>
    /// The canvas centre (540, 960) is where the camera looks, and 1920 pixels cover twice the half
    /// height: 100 pixels a unit at 9.6, 200 at 4.8. In the last row the point is 1 right of and 1
    /// below the camera, so it lands at 540 + 200 and 960 + 200.
    /// </summary>
    [Theory]
    [MemberData(nameof(Points))]
    public void The_world_is_seen_through_the_camera_with_y_up(Vector2 camera, float halfHeight, Vector2 world, Vector2 canvas)
    {
        using var host = TestWorlds.Host(scene => scene.CreateObject("Camera").AddComponent<Camera>());
        var view = host.World.MainCamera!;
        view.GameObject.Position = camera;
        view.HalfHeight = halfHeight;

        var mapped = LayerMapping.ForCamera(view).ToCanvas(world);

        Assert.Equal(canvas.X, mapped.X, 3);
        Assert.Equal(canvas.Y, mapped.Y, 3);
        // The camera's inverse must agree with the mapping, or a click would hit something other
        // than what is drawn under it.
        Assert.Equal(view.ScreenToWorld(mapped).X, world.X, 3);
        Assert.Equal(view.ScreenToWorld(mapped).Y, world.Y, 3);
    }

    [Fact]
    public void Sizes_scale_with_the_zoom_and_turns_keep_their_look_on_the_y_down_canvas()
    {
        using var host = TestWorlds.Host(scene =>
        {
            scene.CreateObject("Camera").AddComponent<Camera>().HalfHeight = 4.8f;
            var tile = scene.CreateObject("Tile");
            // At 200 pixels a unit this gives 400 x 200: the negative height comes out as a plain
            // length.
            tile.Size = new Vector2(2f, -1f);
            tile.LocalRotation = 30f;
            var card = scene.CreateObject("Card");
            card.Size = new Vector2(300f, 100f);
            card.LocalRotation = 30f;
        });

        var world = LayerMapping.ForCamera(host.World.MainCamera).Map(host.World.Find("Tile")!);
        var screen = LayerMapping.Screen.Map(host.World.Find("Card")!);

        Assert.Equal(400f, world.Size.X, 3);
        Assert.Equal(200f, world.Size.Y, 3);
        // World y points up and canvas y down, so the angle changes sign to look the same; the
        // text scale of 2 is 200 pixels a unit against 100 at half height 9.6.
        Assert.Equal(-30f, world.Rotation);
        Assert.Equal(2f, LayerMapping.ForCamera(host.World.MainCamera).TextScale, 4);
        Assert.Equal((new Vector2(300f, 100f), 30f, 1f), (screen.Size, screen.Rotation, LayerMapping.Screen.TextScale));
    }
}
