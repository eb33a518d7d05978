/*
 * Checks how Shade.ForButton turns a button's face colour into the one drawn for its pointer
 * state. The theory shades each listed face at rest, hovered and pressed, then compares the
 * results by two measures kept at the bottom: Distance for a visible change, Luma for darkness.
 * The fact covers a button that cannot act, whose colour must equal Shade.Greyed even while
 * hovered and pressed.
 */
using PizzaHeights.Desktop.Rendering;
using PizzaHeights.Engine.Widgets;
using Raylib_cs;

namespace PizzaHeights.Tests.Desktop;

/// <summary>Every face a control is drawn in answers the pointer visibly: lighter (or warmer) under it, darker while held.</summary>
public class ControlShadeTests
{
    public static TheoryData<string, byte, byte, byte> Faces => new()
    {
        { "dough, the bars' entries", 247, 231, 206 },
        { "white", 255, 255, 255 },
        { "gain green", 59, 138, 76 },
        { "tomato", 217, 79, 48 },
        { "cheese", 242, 193, 78 },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void Hover_and_press_each_change_the_face_visibly(string face, byte r, byte g, byte b)
    {
        var colour = new Color(r, g, b, (byte)255);

        var resting = Shade.ForButton(colour, new Button(), greyed: false);
        var hovered = Shade.ForButton(colour, new Button { IsHovered = true }, greyed: false);
        var pressed = Shade.ForButton(colour, new Button { IsHovered = true, IsPressed = true }, greyed: false);

        // Distance counts change in either direction, because white has no room to get lighter:
        // its hover can pass only by lowering channels.
        Assert.True(Distance(resting, hovered) >= 25, $"{face}: hover shows {Distance(resting, hovered)}");
        Assert.True(Luma(pressed) < Luma(resting) - 10, $"{face}: press does not darken");
    }

    [Fact]
    public void A_control_that_cannot_act_keeps_its_look_under_the_pointer()
    {
        var face = new Color(59, 138, 76, 255);

        var hovered = Shade.ForButton(face, new Button { Interactable = false, IsHovered = true, IsPressed = true }, greyed: true);

        Assert.Equal(Shade.Greyed(face), hovered);
    }

    private static int Distance(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    private static float Luma(Color c) => (0.3f * c.R) + (0.59f * c.G) + (0.11f * c.B);
}
