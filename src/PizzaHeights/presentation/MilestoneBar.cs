
using PizzaHeights.Engine.Widgets;

namespace PizzaHeights.Presentation;

/// <summary>
/// The bar of progress towards the next milestone: it runs from the highest milestone not above the
/// level (0 below the first) to the first one above it. Past the last milestone the maximum stays.
/// </summary>
public static class MilestoneBar
{
    public static void Apply(Slider? slider, int[] milestones, int userLevel)
    {
        if (slider is null)
        {
            return;
        }

        slider.MinValue = 0;
        foreach (var milestone in milestones)
        {
            if (userLevel < milestone)
            {
                slider.MaxValue = milestone;
                return;
            }

            slider.MinValue = milestone;
        }
    }
}
