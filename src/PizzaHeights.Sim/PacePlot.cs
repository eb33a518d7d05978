using PizzaHeights.Presentation;
using ScottPlot;
using SkiaSharp;

namespace PizzaHeights.Sim;

/// <summary>
/// The pace of every bot as one picture: a column per bot, side by side, and a row per measure (coins
/// earned per minute, floors bought, station levels), each row on the same scale in every column so
/// the bots compare at a glance. Coins grow by powers of ten, so their row counts in powers of ten.
/// </summary>
public static class PacePlot
{
    public const int ColumnWidth = 800;
    public const int Height = 1200;

    private static readonly string[] SansFonts = ["DejaVu Sans", "Liberation Sans", "Noto Sans", "Segoe UI", "Arial"];
    /// <summary>The sans-serif font the game's own text would take; the plotting default where the system has none of them.</summary>
    private static readonly string? SansFont = SansFonts.FirstOrDefault(name => SKFontManager.Default.MatchFamily(name) is not null);

    private static readonly string[] Units = NumberFormat.NewUnitTable();

    public static int Width(int bots) => ColumnWidth * bots;

    public static byte[] Png(IReadOnlyList<BotRun> runs, double gameSeconds)
    {
        var time = PlotTime.For(gameSeconds);
        var rows = new[] { new List<Plot>(), new List<Plot>(), new List<Plot>() };
        foreach (var run in runs)
        {
            rows[0].Add(CoinsPlot(run, time));
            rows[1].Add(FloorsPlot(run, time));
            rows[2].Add(LevelsPlot(run, time));
        }

        foreach (var row in rows)
        {
            ShareY(row);
        }

        try
        {
            return Render(rows, Width(runs.Count), Height);
        }
        finally
        {
            Array.ForEach(rows, row => row.ForEach(plot => plot.Dispose()));
        }
    }

    /// <summary>Each plot in its cell of the grid, on one canvas.</summary>
    private static byte[] Render(List<Plot>[] rows, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(SKColors.White);
        float rowHeight = height / rows.Length;
        for (var r = 0; r < rows.Length; r++)
        {
            for (var c = 0; c < rows[r].Count; c++)
            {
                // A plot clears the whole canvas it is given, so each is held to its own cell.
                var cell = new PixelRect(c * ColumnWidth, (c + 1) * ColumnWidth, (r + 1) * rowHeight, r * rowHeight);
                surface.Canvas.Save();
                surface.Canvas.ClipRect(cell.ToSKRect());
                rows[r][c].Render(surface.Canvas, cell);
                surface.Canvas.Restore();
            }
        }

        using var image = new ScottPlot.Image(surface);
        return image.GetImageBytes(ImageFormat.Png, 100);
    }

    private static Plot CoinsPlot(BotRun run, PlotTime time)
    {
        var earning = run.Pace.Where(sample => sample.CoinsThisMinute > 0).ToArray();
        var plot = NewPlot(run, "coins earned per minute", time);
        var line = plot.Add.ScatterLine(earning.Select(sample => time.Of(sample.Minute)).ToArray(), earning.Select(sample => Math.Log10(sample.CoinsThisMinute)).ToArray());
        line.LineWidth = 2;
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            IntegerTicksOnly = true,
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
            LabelFormatter = power => NumberFormat.Amount(Math.Pow(10, power), Units),
        };
        return plot;
    }

    private static Plot FloorsPlot(BotRun run, PlotTime time)
    {
        var plot = NewPlot(run, "floors bought", time);
        var line = plot.Add.ScatterLine(Times(run, time), run.Pace.Select(sample => (double)sample.Floors).ToArray());
        line.ConnectStyle = ConnectStyle.StepHorizontal;
        line.LineWidth = 2;
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        return plot;
    }

    private static Plot LevelsPlot(BotRun run, PlotTime time)
    {
        var plot = NewPlot(run, "station levels", time);
        AddLevels(plot, run, time, "elevator", sample => sample.ElevatorLevel);
        AddLevels(plot, run, time, "sales", sample => sample.SalesLevel);
        var floors = run.Pace.Count == 0 ? 0 : run.Pace.Max(sample => sample.Floors);
        for (var floor = 0; floor < floors; floor++)
        {
            var index = floor;
            AddLevels(plot, run, time, $"floor {floor + 1}", sample => index < sample.FloorLevels.Count ? sample.FloorLevels[index] : null);
        }

        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }

    /// <summary>A floor's line starts at the minute it was bought.</summary>
    private static void AddLevels(Plot plot, BotRun run, PlotTime time, string label, Func<PaceSample, int?> level)
    {
        var owned = run.Pace.Where(sample => level(sample) is not null).ToArray();
        var line = plot.Add.ScatterLine(owned.Select(sample => time.Of(sample.Minute)).ToArray(), owned.Select(sample => (double)level(sample)!.Value).ToArray());
        line.LegendText = label;
        line.LineWidth = 2;
    }

    private static double[] Times(BotRun run, PlotTime time) => run.Pace.Select(sample => time.Of(sample.Minute)).ToArray();

    private static Plot NewPlot(BotRun run, string measure, PlotTime time)
    {
        var plot = new Plot();
        if (SansFont is { } font)
        {
            plot.Font.Set(font);
        }

        plot.Title($"{run.Summary.Bot}: {measure}");
        plot.XLabel(time.Label);
        plot.Axes.SetLimitsX(0, time.End);
        return plot;
    }

    /// <summary>
    /// Every column of a row on the limits that hold all of them, so the same height means the same
    /// amount; from 0 (one coin in the coins row) up, and up to 1 at least where there is nothing to draw yet.
    /// </summary>
    private static void ShareY(List<Plot> row)
    {
        var limits = row.SelectMany(plot => plot.GetPlottables()).Select(plottable => plottable.GetAxisLimits()).ToArray();
        var bottom = Math.Min(0, limits.Select(limit => limit.Bottom).Where(double.IsFinite).DefaultIfEmpty(0).Min());
        var top = Math.Max(bottom + 1, limits.Select(limit => limit.Top).Where(double.IsFinite).DefaultIfEmpty(0).Max());
        var margin = (top - bottom) * 0.05;
        row.ForEach(plot => plot.Axes.SetLimitsY(bottom - margin, top + margin));
    }
}
