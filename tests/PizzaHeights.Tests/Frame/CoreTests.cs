/*
 * Checks how Core passes start-up, pause, focus and quit on to its managers, and how
 * ActionContainer's channels deliver values. HostWithManagers builds a Core with one ProbeManager
 * per label, and the probes log what they receive in a shared journal. The channel tests use a
 * listener of their own or none.
 */
using PizzaHeights.Frame;
using PizzaHeights.Headless;
using PizzaHeights.Tests.Support;

namespace PizzaHeights.Tests.Frame;

public class CoreTests
{
    private readonly List<string> journal = [];

    [Fact]
    public void Core_initializes_its_managers_in_list_order_during_its_creation_call()
    {
        using var host = HostWithManagers("second", "first");

        // The labels are out of alphabetical order to show that the list decides. No step is
        // needed for this.
        Assert.Equal(["second:initialize", "first:initialize"], journal);
    }

    [Fact]
    public void Quitting_delivers_quit_and_then_pause_true_to_every_manager()
    {
        using var host = HostWithManagers("a", "b");
        host.Step();
        journal.Clear();

        host.Quit();

        // All managers hear of the quit before any hears of the pause.
        Assert.Equal(["a:quit", "b:quit", "a:pause(True)", "b:pause(True)"], journal);
    }

    [Fact]
    public void Pause_and_focus_reach_every_manager_with_their_flag()
    {
        using var host = HostWithManagers("a");
        journal.Clear();

        host.Focus(false);
        host.Focus(true);
        host.Pause(true);
        host.Pause(false);

        Assert.Equal(["a:focus(False)", "a:focus(True)", "a:pause(True)", "a:pause(False)"], journal);
    }

    [Fact]
    public void After_a_rebuild_each_notification_reaches_each_live_manager_exactly_once()
    {
        using var host = HostWithManagers("a");
        host.World.RequestRebuild();
        // The rebuild is only requested above; this step lets it take place.
        host.Step();
        journal.Clear();

        host.Focus(false);

        Assert.Equal(["a:focus(False)"], journal);
        // The channel is static and so outlives the objects of one world. A handler left behind by
        // the former Core would make this 2.
        Assert.Equal(1, Core.OnAppFocus.Count);
    }

    [Fact]
    public void Raising_a_progress_channel_nobody_listens_to_changes_nothing()
    {
        using var host = HostWithManagers("a");

        ActionContainer.RaiseIfHeard(ActionContainer.NewFloor, 10);
        ActionContainer.RaiseIfHeard(ActionContainer.ResarchAction, 10);

        Assert.False(ActionContainer.NewFloor.HasSubscriber);
    }

    [Fact]
    public void A_channel_carries_its_value_to_every_listener()
    {
        using var host = HostWithManagers("a");
        var heard = new List<int>();
        ActionContainer.KitchenUpgradeAction.Add(heard.Add);

        ActionContainer.RaiseIfHeard(ActionContainer.KitchenUpgradeAction, 5);

        Assert.Equal([5], heard);
    }

    private HeadlessHost HostWithManagers(params string[] labels) => TestWorlds.Host(world =>
    {
        var core = world.CreateObject("Core");
        var managers = labels.Select(label => world.CreateObject(label, core).AddComponent(new ProbeManager { Journal = journal, Label = label }));
        // The query is lazy, so the manager objects are created here, in label order and after
        // Core was added. Reading it a second time would create another set.
        core.AddComponent<Core>().managers = [.. managers];
    });
}
