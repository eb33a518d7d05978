using PizzaHeights.Presentation;
using ScottPlot;
using SkiaSharp;

namespace PizzaHeights.Sim;

/// <summary>
/// The pace of every bot as one picture: a column per bot, side by side, and a row per measure (coins
/// earned per minute, floors bought, station levels, and for the whole-loop player its prestige and research), each row on the same scale in every column so
/// the bots compare at a glance. Coins grow by powers of ten, so their row counts in powers of ten.
/// </summary>
public static class PacePlot
{
    public const int ColumnWidth = 800;
    public const int Height = 1200;
    public const int RowHeight = 400;

    private static readonly string[] SansFonts = ["DejaVu Sans", "Liberation Sans", "Noto Sans", "Segoe UI", "Arial"];
    /// <summary>The sans-serif font the game's own text would take; the plotting default where the system has none of them.</summary>
    private static readonly string? SansFont = SansFonts.FirstOrDefault(name => SKFontManager.Default.MatchFamily(name) is not null);

    private static readonly string[] Units = NumberFormat.NewUnitTable();

    public static int Width(int bots) => ColumnWidth * bots;

    /// <summary>A whole-loop player's game adds a row: its prestige level and the research levels done.</summary>
    public static int HeightFor(IReadOnlyList<BotRun> runs) => RowHeight * RowsFor(runs);

    public static byte[] Png(IReadOnlyList<BotRun> runs, double seconds)
    {
        var time = PlotTime.For(seconds, runs.Any(run => run.Summary.Sessions is not null));
        var rows = Enumerable.Range(0, RowsFor(runs)).Select(_ => new List<Plot>()).ToArray();
        foreach (var run in runs)
        {
            rows[0].Add(CoinsPlot(run, time));
            rows[1].Add(FloorsPlot(run, time));
            rows[2].Add(LevelsPlot(run, time));
            if (rows.Length > 3)
            {
                rows[3].Add(LoopPlot(run, time));
            }
        }

        foreach (var row in rows)
        {
            ShareY(row);
        }

        try
        {
            return Render(rows, Width(runs.Count), HeightFor(runs));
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
        var line = plot.Add.ScatterLine(earning.Select(sample => time.Of(sample)).ToArray(), earning.Select(sample => Math.Log10(sample.CoinsThisMinute)).ToArray());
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

    private static int RowsFor(IReadOnlyList<BotRun> runs) => runs.Any(run => run.Summary.Bot == BotNames.Of(BotKind.Full)) ? 4 : 3;

    /// <summary>The prestige level steps up at each prestige, and the research levels done climb to the last one.</summary>
    private static Plot LoopPlot(BotRun run, PlotTime time)
    {
        var plot = NewPlot(run, "prestige level, research levels done", time);
        foreach (var (label, value) in new (string, Func<PaceSample, int>)[] { ("prestige level", sample => sample.PrestigeLevel), ("research levels", sample => sample.ResearchLevels) })
        {
            var line = plot.Add.ScatterLine(Times(run, time), run.Pace.Select(sample => (double)value(sample)).ToArray());
            line.ConnectStyle = ConnectStyle.StepHorizontal;
            line.LegendText = label;
            line.LineWidth = 2;
        }

        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        plot.ShowLegend(Alignment.UpperLeft);
        AddRuns(plot, run, time);
        return plot;
    }

    /// <summary>Each run between prestiges under its start: its length, its top floor, and how soon it passed the run before.</summary>
    private static void AddRuns(Plot plot, BotRun run, PlotTime time)
    {
        var figures = run.Summary.LongGame.Runs;
        for (var i = 0; i < figures.Count; i++)
        {
            var figure = figures[i];
            if (run.Pace.FirstOrDefault(sample => sample.Minute * 60 >= figure.StartSecond) is not { } start)
            {
                continue;
            }

            var x = time.Of(start);
            if (i > 0)
            {
                plot.Add.VerticalLine(x, 1, Colors.Gray);
            }

            var pace = figure.SecondsToPreviousTopFloor is { } seconds && i > 0
                ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $"\nfloor {figures[i - 1].TopFloor} at {seconds / figures[i - 1].LengthSeconds:0.00}")
                : "";
            var text = plot.Add.Text(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"run {figure.Number}\n{figure.LengthSeconds / 60:0} min\ntop {figure.TopFloor}{pace}"), x, LabelHeight(plot, i));
            text.LabelFontSize = 11;
            text.LabelAlignment = Alignment.LowerLeft;
        }
    }

    /// <summary>Runs next to each other take turns low and high, so two short runs' labels do not overlap.</summary>
    private static double LabelHeight(Plot plot, int run)
    {
        var top = plot.GetPlottables().Select(plottable => plottable.GetAxisLimits().Top).Where(double.IsFinite).DefaultIfEmpty(1).Max();
        return run % 2 == 0 ? -0.2 : top * 0.45;
    }

    /// <summary>A floor's line starts at the minute it was bought, and breaks off while a prestige has taken the floor away.</summary>
    private static void AddLevels(Plot plot, BotRun run, PlotTime time, string label, Func<PaceSample, int?> level)
    {
        var colour = plot.Add.GetNextColor();
        var segment = new List<PaceSample>();
        var labelled = false;
        foreach (var sample in run.Pace.Append(null))
        {
            if (sample is not null && level(sample) is not null)
            {
                segment.Add(sample);
                continue;
            }

            if (segment.Count == 0)
            {
                continue;
            }

            var line = plot.Add.ScatterLine(segment.Select(time.Of).ToArray(), segment.Select(owned => (double)level(owned)!.Value).ToArray(), colour);
            line.LegendText = labelled ? "" : label;
            line.LineWidth = 2;
            labelled = true;
            segment.Clear();
        }
    }

    private static double[] Times(BotRun run, PlotTime time) => run.Pace.Select(sample => time.Of(sample)).ToArray();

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
