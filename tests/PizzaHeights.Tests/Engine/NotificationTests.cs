/*
 * Checks the order, removal and lifetime rules of notifications. Receivers write their name, and
 * the value if there is one, into a shared list, so the list shows who was called and in which
 * order. The test framework makes a new instance of the class for each test, so the list starts
 * empty.
 */
using PizzaHeights.Engine;
using PizzaHeights.Engine.Notifications;

namespace PizzaHeights.Tests.Engine;

public class NotificationTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void Handlers_run_in_subscription_order_and_a_duplicate_runs_twice()
    {
        var notification = new Notification<int>();
        var a = new Receiver("a", calls);
        var b = new Receiver("b", calls);
        notification.Add(a.Hear);
        notification.Add(b.Hear);
        notification.Add(a.Hear);

        notification.Raise(7);

        Assert.Equal(["a7", "b7", "a7"], calls);
    }

    [Fact]
    public void Remove_takes_out_the_most_recent_equal_entry_and_ignores_an_absent_one()
    {
        var notification = new Notification<int>();
        var a = new Receiver("a", calls);
        var b = new Receiver("b", calls);
        var absent = new Receiver("x", calls);
        notification.Add(a.Hear);
        notification.Add(b.Hear);
        notification.Add(a.Hear);
        notification.Add(b.Hear);

        // Each mention of a.Hear makes a new delegate, equal to the earlier ones by target and
        // method, so removal has to go by equality. From a, b, a, b it takes the third entry and
        // leaves a, b, b; taking the first would leave b, a, b.
        notification.Remove(a.Hear);
        notification.Remove(absent.Hear);
        notification.Raise(1);

        Assert.Equal(["a1", "b1", "b1"], calls);
    }

    [Fact]
    public void A_raise_walks_the_list_as_it_stood_when_it_began()
    {
        var notification = new Notification();
        var late = new Receiver("late", calls);
        var removed = new Receiver("removed", calls);
        notification.Add(() =>
        {
            calls.Add("first");
            // Both changes happen in the middle of a raise: "late" must wait for the next one,
            // while "removed" still gets this one.
            notification.Add(late.Ping);
            notification.Remove(removed.Ping);
        });
        notification.Add(removed.Ping);

        notification.Raise();
        Assert.Equal(["first", "removed"], calls);

        calls.Clear();
        notification.Raise();
        // The first handler adds "late" once more during this raise, but that entry again waits,
        // so "late" is heard once.
        Assert.Equal(["first", "late"], calls);
    }

    [Fact]
    public void A_handler_of_a_destroyed_receiver_is_never_called_again()
    {
        var notification = new Notification<int>();
        var doomed = new Receiver("doomed", calls);
        var kept = new Receiver("kept", calls);
        notification.Add(doomed.Hear);
        notification.Add(kept.Hear);

        // The flag is set without a Remove, so the notification itself has to ask the receiver;
        // the count of 1 shows that the dead entry was also dropped from the list.
        doomed.IsDestroyed = true;
        notification.Raise(2);
        notification.Raise(3);

        Assert.Equal(["kept2", "kept3"], calls);
        Assert.Equal(1, notification.Count);
    }

    [Fact]
    public void Raising_without_subscribers_does_nothing()
    {
        var notification = new Notification<int>();

        notification.Raise(5);

        Assert.False(notification.HasSubscriber);
    }

    /// <summary>
    /// Implementing ILifetime is what lets a notification see that the target of a handler is gone.
    /// </summary>
    private sealed class Receiver(string name, List<string> calls) : ILifetime
    {
        public bool IsDestroyed { get; set; }

        public void Hear(int value) => calls.Add(name + value);

        public void Ping() => calls.Add(name);
    }
}
