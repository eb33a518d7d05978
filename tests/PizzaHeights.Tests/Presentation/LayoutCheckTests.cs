/*
 * Opens each stop of the screen tour in each language and asks the layout checker for problems,
 * once for the controls alone and once with the texts. The cases come from the same table as the
 * caption tests, so a new stop or language is covered here too. The last two tests break a sound
 * screen on purpose to prove that the checker reports such faults.
 */
using System.Numerics;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Presentation;

/// <summary>Every screen, open in turn, in every language: each shown control and text lies inside its panel and inside the canvas.</summary>
public class LayoutCheckTests
{
    [Theory]
    [MemberData(nameof(EveryScreenSpeaksTests.StopsInEveryLanguage), MemberType = typeof(EveryScreenSpeaksTests))]
    public void Every_shown_control_lies_inside_its_panel_and_the_canvas(string code, string stop)
    {
        using var host = ScreenTour.Open(stop, code);

        var problems = LayoutCheck.Problems(host.World, texts: false);

        // All problems are joined into the failure message, so one run shows everything wrong with
        // the screen.
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Theory]
    [MemberData(nameof(EveryScreenSpeaksTests.StopsInEveryLanguage), MemberType = typeof(EveryScreenSpeaksTests))]
    public void Every_shown_text_fits_its_box_at_its_own_type_size(string code, string stop)
    {
        using var host = ScreenTour.Open(stop, code);

        var problems = LayoutCheck.Problems(host.World);

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void A_text_too_wide_for_its_box_is_caught_with_the_room_it_needs()
    {
        using var host = ScreenTour.Open("settings");
        var caption = host.World.Find("Canvas/Panels/Settings/SoundCaption")!;
        // The label is first released from its localized text, so that the caption is no longer
        // governed by the string tables when the test writes its own.
        caption.GetComponent<PizzaHeights.Platform.Localization.LocalizedLabel>()!.Clear();
        caption.GetComponent<PizzaHeights.Engine.Widgets.Label>()!.Text = new string('W', 40);

        var problem = Assert.Single(LayoutCheck.Problems(host.World));

        // The width needed depends on how the letters are measured, so any number is accepted; the
        // height, type size and box must match exactly.
        Assert.Matches(@"^Canvas/Panels/Settings/SoundCaption: ""W{40}"" needs \d+ x 56 at 56 px, its box is 560 x 100$", problem);
    }

    [Fact]
    public void A_button_moved_outside_its_panel_is_caught()
    {
        using var host = ScreenTour.Open("settings");
        host.World.Find("Canvas/Panels/Settings/Sound")!.LocalPosition += new Vector2(0f, -500f);

        // Exactly one problem is allowed, so the move must be reported once and the rest of the
        // screen must pass.
        var problem = Assert.Single(LayoutCheck.Problems(host.World, texts: false));

        Assert.StartsWith("Canvas/Panels/Settings/Sound reaches past its panel Canvas/Panels/Settings", problem, StringComparison.Ordinal);
    }
}
