using System.Globalization;
using System.Numerics;
using PizzaHeights.Desktop.Hosting;

namespace PizzaHeights.Tests.Desktop;

public class PointerTrackerTests
{
    /// <summary>
    /// Steps, each the button's changes that came since the step before ("d@x" down, "u@x" up, joined
    /// with commas; "." for none, "~@x" for none with the pointer moved to x), then the touch each step
    /// sees ("-" for none, "Tap" for a press and release in one step) and where.
    /// </summary>
    public static TheoryData<string, string> Gestures => new()
    {
        { ". ~@5", "- -" },
        { "d@0 . . u@0", "Began@0 Stationary@0 Stationary@0 Ended@0" },
        { "d@0 ~@10 ~@10 ~@30 u@40", "Began@0 Moved@10 Stationary@10 Moved@30 Ended@40" },
        { "d@7,u@7 . .", "Tap@7 - -" },
        { "d@7,u@7,d@7,u@7,d@7,u@7 . . .", "Tap@7 Tap@7 Tap@7 -" },
        { "d@0,u@40 .", "Began@0 Ended@40" },
        { "d@1,u@1,d@2 . u@2", "Tap@1 Began@2 Ended@2" },
        { "u@3 d@3,u@3", "- Tap@3" },
        { "d@0 d@10 d@10 u@20", "Began@0 Moved@10 Stationary@10 Ended@20" },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void The_button_s_changes_read_as_the_first_finger_one_a_step_none_lost(string steps, string expected)
    {
        var tracker = new PointerTracker();
        var pointer = new Vector2(0f, 100f);
        var seen = new List<string>();
        foreach (var step in steps.Split(' '))
        {
            foreach (var change in step.Split(',').Where(change => change != "."))
            {
                var at = new Vector2(float.Parse(change[2..], CultureInfo.InvariantCulture), 100f);
                if (change[0] == '~')
                {
                    pointer = at;
                }
                else
                {
                    tracker.Add(new ButtonChange(change[0] == 'd', at));
                }
            }

            var touch = tracker.Next(pointer);
            seen.Add(touch is { } reported ? $"{(reported.BeganThisFrame ? "Tap" : reported.Phase)}@{reported.Position.X}" : "-");
        }

        Assert.Equal(expected, string.Join(' ', seen));
    }
}
