namespace PizzaHeights.Sim;

/// <summary>
/// The plot's time axis: game minutes for a short run, game hours from two hours on; for a session
/// player, who is away far longer than he plays, days on the clock.
/// </summary>
public sealed record PlotTime(string Label, double MinutesPerUnit, double End, bool OnTheClock = false)
{
    public static PlotTime For(double seconds, bool sessions = false) =>
        sessions ? new PlotTime("days on the clock", 24 * 60, seconds / 86400, OnTheClock: true)
        : seconds >= 7200 ? new PlotTime("game hours", 60, seconds / 3600)
        : new PlotTime("game minutes", 1, seconds / 60);

    public double Of(long minute) => minute / MinutesPerUnit;

    public double Of(PaceSample sample) => OnTheClock ? sample.ClockDays : Of(sample.Minute);
}
