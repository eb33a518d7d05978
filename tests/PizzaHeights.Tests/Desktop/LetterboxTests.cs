/*
 * Checks how Letterbox.Fit places a 1080 by 1920 canvas in a window: one scale serves both sides,
 * and the spare room is split evenly into bars. Two theories share the table of windows, one for
 * the scale and offset, the other for mapping points both ways. A separate fact covers a window of
 * size zero.
 */
using System.Numerics;
using PizzaHeights.Desktop.Hosting;

namespace PizzaHeights.Tests.Desktop;

public class LetterboxTests
{
    /// <summary>Window width and height, then the expected scale and the offset of the canvas's top left corner.</summary>
    public static TheoryData<float, float, float, float, float> Windows => new()
    {
        { 540f, 960f, 0.5f, 0f, 0f },
        { 1080f, 1920f, 1f, 0f, 0f },
        { 1000f, 960f, 0.5f, 230f, 0f },
        { 540f, 1200f, 0.5f, 0f, 120f },
        { 1920f, 1080f, 0.5625f, 656.25f, 0f },
        { 2160f, 3840f, 2f, 0f, 0f },
    };

    /// <summary>
    /// For 1000 x 960 the height limits the scale, 960 / 1920 = 0.5, so the canvas is drawn 540
    /// wide and (1000 - 540) / 2 = 230 is left on each side.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_canvas_keeps_its_shape_centred_between_bars(float width, float height, float scale, float x, float y)
    {
        var fit = Letterbox.Fit(width, height);

        Assert.Equal(scale, fit.Scale, 4);
        Assert.Equal(new Vector2(x, y), fit.Offset);
        Assert.True(fit.DrawnSize.X <= width + 0.01f && fit.DrawnSize.Y <= height + 0.01f, "the canvas is cropped");
        // Not being cropped is not enough, as a canvas drawn too small would pass; one side must
        // also meet the window's, within 0.01 for float rounding.
        Assert.True(MathF.Abs(fit.DrawnSize.X - width) < 0.01f || MathF.Abs(fit.DrawnSize.Y - height) < 0.01f, "the canvas does not fill a side");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Window_points_map_to_the_canvas_and_back(float width, float height, float scale, float x, float y)
    {
        var fit = Letterbox.Fit(width, height);

        Assert.Equal(Vector2.Zero, fit.ToCanvas(new Vector2(x, y)));
        Assert.Equal(new Vector2(1080f, 1920f), fit.ToCanvas(new Vector2(x, y) + (new Vector2(1080f, 1920f) * scale)));
        var centre = fit.ToCanvas(new Vector2(width / 2f, height / 2f));
        Assert.Equal(540f, centre.X, 3);
        Assert.Equal(960f, centre.Y, 3);
        var point = new Vector2(123f, 1777f);
        var back = fit.ToCanvas(fit.ToWindow(point));
        Assert.Equal(point.X, back.X, 3);
        Assert.Equal(point.Y, back.Y, 3);
    }

    [Fact]
    public void A_minimised_window_of_no_size_still_maps_to_finite_points()
    {
        var fit = Letterbox.Fit(0f, 0f);

        var point = fit.ToCanvas(new Vector2(5f, 5f));

        Assert.True(fit.Scale > 0f);
        Assert.True(float.IsFinite(point.X) && float.IsFinite(point.Y));
    }
}
