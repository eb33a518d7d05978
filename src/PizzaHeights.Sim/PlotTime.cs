namespace PizzaHeights.Sim;

/// <summary>The plot's time axis: game minutes for a short run, game hours from two hours on.</summary>
public sealed record PlotTime(string Label, double MinutesPerUnit, double End)
{
    public static PlotTime For(double gameSeconds) => gameSeconds >= 7200
        ? new PlotTime("game hours", 60, gameSeconds / 3600)
        : new PlotTime("game minutes", 1, gameSeconds / 60);

    public double Of(long minute) => minute / MinutesPerUnit;
}
