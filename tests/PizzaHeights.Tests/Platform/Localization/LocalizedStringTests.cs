/*
 * Checks when a localized string sends its text to subscribers: at once on subscribing, then after
 * a change of language or arguments. Listener records what it hears, so comparing the whole list
 * also catches surplus or missing deliveries. Its IsDestroyed flag lets a test end a receiver
 * without unsubscribing it.
 */
using static PizzaHeights.Tests.Platform.Localization.LocalizationFixture;

namespace PizzaHeights.Tests.Platform.Localization;

public class LocalizedStringTests
{
    [Fact]
    public void A_handler_hears_the_text_at_once_when_it_subscribes_and_again_when_the_language_changes()
    {
        var fixture = new LocalizationFixture();
        var level = fixture.Text("level");
        level.Arguments = [3];
        var listener = new Listener();

        level.Subscribe(listener.Hear);
        Assert.Equal(["Level 3"], listener.Heard);

        fixture.Service.SelectedLocale = Turkish;
        Assert.Equal(["Level 3", "Seviye 3"], listener.Heard);

        // Selecting the language already in use is no change, so the count stays at two.
        fixture.Service.SelectedLocale = Turkish;
        Assert.Equal(2, listener.Heard.Count);
    }

    [Fact]
    public void New_arguments_send_the_text_again()
    {
        var fixture = new LocalizationFixture();
        var level = fixture.Text("level");
        var listener = new Listener();
        level.Arguments = [1];
        level.Subscribe(listener.Hear);

        level.Arguments = [2];

        Assert.Equal(["Level 1", "Level 2"], listener.Heard);
    }

    [Fact]
    public void The_device_language_reaches_every_subscriber_when_the_initialization_completes()
    {
        var fixture = new LocalizationFixture("tr");
        var listener = new Listener();
        // Subscribing comes before the initialization completes, so the English text is heard
        // first and the Turkish one follows from the completion in Frame.
        fixture.Text("hello").Subscribe(listener.Hear);

        fixture.Frame();

        Assert.Equal(["Hello", "Merhaba"], listener.Heard);
    }

    [Fact]
    public void A_destroyed_receiver_hears_nothing_more_and_its_string_is_forgotten()
    {
        var fixture = new LocalizationFixture();
        var gone = new Listener();
        var kept = new Listener();
        var hello = fixture.Text("hello");
        // Hear is passed as a method group, which makes the listener the delegate's target; a
        // lambda would put a closure there instead of the object that carries IsDestroyed.
        hello.Subscribe(gone.Hear);
        hello.Subscribe(kept.Hear);

        gone.IsDestroyed = true;
        fixture.Service.SelectedLocale = Turkish;

        Assert.Equal(["Hello"], gone.Heard);
        Assert.Equal(["Hello", "Merhaba"], kept.Heard);
    }

    [Fact]
    public void An_unsubscribed_handler_hears_no_change()
    {
        var fixture = new LocalizationFixture();
        var listener = new Listener();
        var hello = fixture.Text("hello");
        hello.Subscribe(listener.Hear);

        // This conversion creates a new delegate, so the handler has to be matched by equal target
        // and method, not by reference.
        hello.Unsubscribe(listener.Hear);
        fixture.Service.SelectedLocale = Turkish;

        Assert.Equal(["Hello"], listener.Heard);
    }
}
