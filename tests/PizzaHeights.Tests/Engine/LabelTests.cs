/*
 * Checks that a label reads back what was last written, whether through Text or SetText, and
 * announces a write only when the text differs.
 */
using PizzaHeights.Engine.Widgets;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Engine;

public class LabelTests
{
    [Fact]
    public void Characters_and_strings_written_in_turn_read_back_and_notify_only_real_changes()
    {
        Label label = null!;
        using var host = TestWorlds.Host(world => label = world.CreateObject("label").AddComponent<Label>());
        var changes = 0;
        label.Changed.Add(() => changes++);

        label.SetText("1.5K");
        label.SetText("1.5K".AsSpan());
        Assert.Equal("1.5K", label.Text);
        label.Text = "1.5K";
        label.SetText("a longer text than the buffer had room for");
        Assert.Equal("a longer text than the buffer had room for", label.Text);
        label.Text = "7";
        label.SetText("7");
        label.SetText("");

        Assert.Equal("", label.Text);
        // The four changes are "1.5K", the longer text, "7" and the empty text; the other three
        // writes repeat what is already there.
        Assert.Equal(4, changes);
    }
}
