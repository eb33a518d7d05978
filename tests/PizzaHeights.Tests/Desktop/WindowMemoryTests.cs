/*
 * Checks how WindowMemory turns window.json into calls on a window at the start, and the window's
 * state back into the file at the close. A fake window system records those calls in order, so the
 * tests compare lists of calls. Tests of the close store through one WindowMemory and restore
 * through a new one, which leaves the file in the shared folder as the link between the two.
 */
using PizzaHeights.Desktop.Windowing;
using PizzaHeights.Headless;
using PizzaHeights.Platform.Files;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Desktop;

public sealed class WindowMemoryTests : IDisposable
{
    /// <summary>
    /// Together the two monitors span x from 0 to 3000 and y from -200 to 1720, which is 3000x1920.
    /// The rows below accept 6000x3840, twice that span, and refuse one pixel more on either side.
    /// </summary>
    private static readonly ScreenArea Laptop = new(0, 0, 1920, 1080);
    private static readonly ScreenArea Beside = new(1920, -200, 1080, 1920);

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so every row starts with an empty
    /// folder and an empty log.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly CapturedLog log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>A stored window.json, and what the start does with the window: placed (while hidden), shown, maximised.</summary>
    public static TheoryData<string?, string[]> Starts => new()
    {
        { null, ["show"] },
        { """{"x":100,"y":80,"width":600,"height":900,"maximised":false}""", ["place 100,80 600x900", "show"] },
        { """{"x":100,"y":80,"width":600,"height":900,"maximised":true}""", ["place 100,80 600x900", "show", "maximise"] },
        { """{"x":2100,"y":-150,"width":700,"height":1400,"maximised":false}""", ["place 2100,-150 700x1400", "show"] },
        { """{"x":-296,"y":1016,"width":360,"height":640,"maximised":false}""", ["place -296,1016 360x640", "show"] },
        { """{"x":-297,"y":500,"width":360,"height":640,"maximised":false}""", ["show"] },
        { """{"x":-296,"y":1017,"width":360,"height":640,"maximised":false}""", ["show"] },
        { """{"x":5000,"y":5000,"width":600,"height":900,"maximised":true}""", ["show"] },
        { """{"x":-700,"y":100,"width":600,"height":900,"maximised":false}""", ["show"] },
        { """{"x":100,"y":80,"width":359,"height":900,"maximised":false}""", ["show"] },
        { """{"x":100,"y":80,"width":600,"height":639,"maximised":false}""", ["show"] },
        { """{"x":100,"y":80,"width":-600,"height":-900,"maximised":false}""", ["show"] },
        { """{"x":100,"y":80,"width":600}""", ["show"] },
        { """{"x":0,"y":0,"width":32768,"height":32768,"maximised":false}""", ["show"] },
        { """{"x":0,"y":-200,"width":6000,"height":3840,"maximised":false}""", ["place 0,-200 6000x3840", "show"] },
        { """{"x":0,"y":-200,"width":6001,"height":3840,"maximised":false}""", ["show"] },
        { """{"x":0,"y":-200,"width":6000,"height":3841,"maximised":false}""", ["show"] },
        { """{"x":2147483000,"y":0,"width":2147483647,"height":900,"maximised":false}""", ["show"] },
        { "not json at all", ["show"] },
        { "null", ["show"] },
    };

    /// <summary>
    /// The edge rows pin a grip of 64 pixels: at x -296 a window 360 wide reaches x 64 on the first
    /// monitor, and at y 1016 it keeps 64 rows above 1080. One pixel further, at -297 or 1017,
    /// leaves 63 and the place is dropped. Another row has x plus width beyond the range of an int,
    /// and must be refused as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(Starts))]
    public void A_stored_place_is_restored_unless_no_monitor_shows_a_grip_of_it_or_it_is_below_the_smallest_size(string? stored, string[] calls)
    {
        // Null stands for a first start, with no file in the folder.
        if (stored is not null)
        {
            folder.Write(WindowMemory.FileName, stored);
        }

        var window = new FakeWindowSystem(Laptop, Beside);
        Memory().Restore(window);

        // The whole list is compared, so an extra call or another order fails too. A refused place
        // also loses its maximised flag: the row at 5000,5000 expects show alone.
        Assert.Equal(calls, window.Calls);
    }

    [Fact]
    public void A_place_is_kept_across_starts_and_a_broken_file_is_put_aside_and_written_anew()
    {
        folder.Write(WindowMemory.FileName, "{ torn");
        var first = new FakeWindowSystem(Laptop);
        var memory = Memory();
        memory.Restore(first);
        // Stands for the player moving and resizing the window between start and close.
        first.Current = new ScreenArea(40, 50, 720, 1280);
        memory.Store(first);

        var next = new FakeWindowSystem(Laptop);
        Memory().Restore(next);

        Assert.Equal(["place 40,50 720x1280", "show"], next.Calls);
        Assert.Contains(log.Lines, line => line.Contains(WindowMemory.FileName, StringComparison.Ordinal));
        // The torn file must survive under a name that begins with the old one and .broken, while
        // window.json itself holds the new place.
        Assert.Contains(folder.Names(), name => name.StartsWith(WindowMemory.FileName + ".broken", StringComparison.Ordinal));
    }

    /// <summary>How the window stands as the game closes, and where the next start puts it.</summary>
    [Theory]
    [InlineData(false, false, "place 40,50 720x1280,show")]
    [InlineData(true, false, "place 100,80 600x900,show")]
    [InlineData(false, true, "place 100,80 600x900,show,maximise")]
    public void The_close_stores_the_place_a_minimised_window_keeps_the_last_and_a_maximised_one_its_way_back(bool minimised, bool maximised, string nextStart)
    {
        folder.Write(WindowMemory.FileName, """{"x":100,"y":80,"width":600,"height":900,"maximised":false}""");
        var window = new FakeWindowSystem(Laptop);
        var memory = Memory();
        memory.Restore(window);
        (window.Current, window.IsMinimised, window.IsMaximised) = (new ScreenArea(40, 50, 720, 1280), minimised, maximised);

        // Only the first case may write 40,50 720x1280. The minimised and maximised cases must
        // leave 100,80 600x900 in the file, the latter with its flag set.
        memory.Store(window);
        var next = new FakeWindowSystem(Laptop);
        Memory().Restore(next);

        Assert.Equal(nextStart, string.Join(',', next.Calls));
    }

    [Fact]
    public void A_window_maximised_from_its_first_place_comes_back_maximised_over_the_screen_it_filled()
    {
        // No file is stored here, so there is no earlier place to fall back on, and the filled
        // screen itself is what gets stored.
        var window = new FakeWindowSystem(Laptop);
        var memory = Memory();
        memory.Restore(window);
        (window.Current, window.IsMaximised) = (Laptop, true);

        memory.Store(window);
        var next = new FakeWindowSystem(Laptop);
        Memory().Restore(next);

        Assert.Equal(["place 0,0 1920x1080", "show", "maximise"], next.Calls);
    }

    private WindowMemory Memory() => new(new DiskFileSystem(folder.Path), log);
}
