
using PizzaHeights.Headless;

namespace PizzaHeights.Tests.Support;

/// <summary>Short ways to answer the fake game services' held requests, each answer arriving in the next frame.</summary>
public static class GameServices
{
    /// <summary>Lets the held request of <paramref name="kind"/> end with <paramref name="outcome"/> and runs the frame that delivers it.</summary>
    public static void Answer(this HeadlessHost host, FakeRequestKind kind, FakeOutcome outcome = FakeOutcome.Success)
    {
        host.Services.Release(kind, outcome);
        host.Step();
    }

    /// <summary>
    /// The silent sign-in of the start succeeds, and the new game's look at the cloud is taken as made (it
    /// found no copy holding more), so its cloud saves go straight to the slot.
    /// </summary>
    public static HeadlessHost SignedIn(this HeadlessHost host)
    {
        host.Answer(FakeRequestKind.SignIn);
        host.World.Services.Preferences.DeleteKey(PizzaHeights.Persistence.PreferenceKeys.CloudChoicePending);
        host.World.Services.Preferences.Save();
        return host;
    }

    /// <summary>A cloud save runs through: the slot opens and the commit lands (or ends as <paramref name="commit"/> says).</summary>
    public static void CompleteCloudSave(this HeadlessHost host, FakeOutcome commit = FakeOutcome.Success)
    {
        host.Answer(FakeRequestKind.Open);
        host.Answer(FakeRequestKind.Commit, commit);
    }
}
