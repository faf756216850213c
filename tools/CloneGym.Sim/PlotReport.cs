/*
 * Draws the samples as four PNG charts that share one time axis. Write picks the columns and hands
 * them to LogPlot for money and income or to LinePlot for levels and counts; both start from
 * Frame, and Save renders the result to disk. Log charts hold log10 values, and CompactNumber
 * turns their ticks back into readable amounts.
 */
using System.Globalization;
using ScottPlot;
using ScottPlot.TickGenerators;

namespace CloneGym.Sim;

/// <summary>The samples drawn over game time in minutes: money and income on log axes, levels and counts on plain ones.</summary>
public static class PlotReport
{
    private const int Width = 720;
    private const int Height = 420;

    /// <summary>
    /// The folder must already exist. Returns the paths of the images in the order they were
    /// written.
    /// </summary>
    public static IReadOnlyList<string> Write(string folder, IReadOnlyList<Sample> samples)
    {
        // Computed once and shared by the charts; every series comes from the same samples, so it
        // has one value for each of these times.
        var minutes = samples.Select(s => s.Time / 60).ToArray();
        var files = new List<string>
        {
            Save(folder, "money.png", LogPlot("Balance", "coins", minutes, ("money", samples.Select(s => s.Money)))),
            Save(folder, "income.png", LogPlot("Income while training", "coins per second", minutes, ("income", samples.Select(s => s.IncomePerSecond)))),
            Save(folder, "levels.png", LinePlot("Levels", "level", minutes,
                ("player level", samples.Select(s => (double)s.PlayerLevel)),
                ("power level", samples.Select(s => (double)s.PowerLevel)),
                ("arms", samples.Select(s => (double)s.ArmsLevel)),
                ("legs", samples.Select(s => (double)s.LegsLevel)),
                ("body", samples.Select(s => (double)s.BodyLevel)),
                ("muscle (body form)", samples.Select(s => (double)s.MuscleLevel)))),
            Save(folder, "activity.png", LinePlot("Fights, boosters and ads", "count", minutes,
                ("chapter", samples.Select(s => (double)s.Chapter)),
                ("kills", samples.Select(s => (double)s.Kills)),
                ("boosters used", samples.Select(s => (double)s.BoostersUsed)),
                ("ads requested", samples.Select(s => (double)s.AdsRequested)))),
        };
        return files;
    }

    /// <summary>
    /// Draws several series on one plain axis, with the names shown in the legend.
    /// </summary>
    private static Plot LinePlot(string title, string unit, double[] minutes, params (string Name, IEnumerable<double> Values)[] series)
    {
        var plot = Frame(title, unit);
        foreach (var (name, values) in series)
        {
            var line = plot.Add.ScatterLine(minutes, values.ToArray());
            line.LegendText = name;
            line.LineWidth = 2;
        }

        // Removes the padding below the data, so the lowest value sits on the bottom edge of the
        // chart.
        plot.Axes.Margins(bottom: 0);
        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }

    // Money grows by orders of magnitude: plotted as log10 with ticks labelled in coins.
    private static Plot LogPlot(string title, string unit, double[] minutes, (string Name, IEnumerable<double> Values) series)
    {
        var plot = Frame(title, unit + " (log scale)");
        // Values below 1 are raised to 1, since log10 of 0 is minus infinity. A balance of 0
        // therefore plots at 0, and one of 5000 at about 3.7.
        var line = plot.Add.ScatterLine(minutes, series.Values.Select(v => Math.Log10(Math.Max(v, 1))).ToArray());
        line.LegendText = series.Name;
        line.LineWidth = 2;
        // Major ticks fall on whole exponents only, so each is a power of ten: the tick at y = 3
        // is labelled from 10^3 = 1000 as 1K. The minor ticks are spaced logarithmically to match.
        plot.Axes.Left.TickGenerator = new NumericAutomatic
        {
            MinorTickGenerator = new LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = y => CompactNumber(Math.Pow(10, y)),
        };
        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }

    /// <summary>
    /// Sets what the charts have in common, so the time axis carries the same label on each.
    /// </summary>
    private static Plot Frame(string title, string unit)
    {
        var plot = new Plot();
        plot.Title(title);
        plot.XLabel("game time (minutes)");
        plot.YLabel(unit);
        return plot;
    }

    private static string Save(string folder, string name, Plot plot)
    {
        var path = Path.Combine(folder, name);
        plot.SavePng(path, Width, Height);
        return path;
    }

    /// <summary>
    /// The arms are tried from the top, so the largest unit must come first: 2,500,000 would also
    /// match the thousands arm. It gives 2.5M, while 1000 gives 1K without a needless decimal, and
    /// values under 1000 are rounded to whole numbers.
    /// </summary>
    private static string CompactNumber(double value) => value switch
    {
        >= 1e12 => (value / 1e12).ToString("0.#", CultureInfo.InvariantCulture) + "T",
        >= 1e9 => (value / 1e9).ToString("0.#", CultureInfo.InvariantCulture) + "B",
        >= 1e6 => (value / 1e6).ToString("0.#", CultureInfo.InvariantCulture) + "M",
        >= 1e3 => (value / 1e3).ToString("0.#", CultureInfo.InvariantCulture) + "K",
        _ => value.ToString("0", CultureInfo.InvariantCulture),
    };
}
