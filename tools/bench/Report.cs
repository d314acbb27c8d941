namespace Velmoria.Bench;

/// <summary>Prints the table: each figure beside its floor, where it has one, and its target.</summary>
internal static class Report
{
    public static void Header() => Row("", "measured", "floor", "target", "", "load");

    public static void Under(string what, double value, double limit, string unit) =>
        Row(what, Amount(value, unit), "", $"under {limit:0.##} {unit}", Verdict(value < limit));

    /// <summary>A figure with a fixed limit, beside what the bare loop makes of the same measure.</summary>
    public static void Under(string what, double value, double floor, double limit, string unit) =>
        Row(what, Amount(value, unit), Amount(floor, unit), $"under {limit:0.##} {unit}", Verdict(value < limit));

    public static void Within(string what, double value, double floor, double factor, string unit) =>
        Row(what, Amount(value, unit), Amount(floor, unit), $"within {factor:0.#}x: {value / floor:0.00}x", Verdict(value <= floor * factor));

    public static void AtLeast(string what, double value, double floor, double share, string unit) =>
        Row(what, Amount(value, unit), Amount(floor, unit), $"at least {share:0.##}x: {value / floor:0.00}x", Verdict(value >= floor * share));

    /// <summary>A figure without a target, which helps to read the others.</summary>
    public static void Detail(string what, double value, string unit) => Row($"  {what}", Amount(value, unit), "", "", "");

    /// <summary>A figure without a target of its own, beside the floor of the measure it belongs to.</summary>
    public static void Beside(string what, double value, double floor, string unit) =>
        Row($"  {what}", Amount(value, unit), Amount(floor, unit), "", "");

    public static void Remark(string text) => Console.WriteLine($"  {text}");

    /// <summary>Every figure with a target again, once all have been measured, and how many missed.</summary>
    public static void Summary(IReadOnlyList<string> figures)
    {
        Console.WriteLine();
        Console.WriteLine($"summary: {figures.Count(line => !line.Contains($" {Missed} ", StringComparison.Ordinal))} of {figures.Count} figures reached");
        Header();
        figures.ToList().ForEach(Console.WriteLine);
    }

    /// <summary>The value that this share of the samples does not exceed.</summary>
    public static double Percentile(this IEnumerable<double> samples, double share)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[(int)Math.Round(share * (sorted.Length - 1))];
    }

    public static double Median(this IEnumerable<double> samples) => samples.Percentile(0.5);

    private static string Amount(double value, string unit) => Math.Abs(value) < 100 ? $"{value:0.00} {unit}" : $"{value:0} {unit}";

    private static string Verdict(bool reached) => reached ? Reached : Missed;

    /// <summary>Whether the line is a figure with a target, as the summary at the end lists them.</summary>
    public static bool IsVerdict(string line) => line.Contains($" {Reached} ", StringComparison.Ordinal) || line.Contains($" {Missed} ", StringComparison.Ordinal);

    private const string Reached = "ok", Missed = "MISSED";

    /// <summary>The machine's load over the last minute: every figure is read beside it, since the machine is shared.</summary>
    private static string Load() =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "";

    private static void Row(string what, string measured, string floor, string target, string verdict, string? load = null) =>
        Console.WriteLine($"{what,-54}{measured,12}{floor,12}   {target,-24}{verdict,-8}{load ?? Load()}".TrimEnd());
}
