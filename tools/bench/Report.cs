namespace Velmoria.Bench;

/// <summary>Prints the table: each figure beside its floor, where it has one, and its target.</summary>
internal static class Report
{
    public static void Header() => Row("", "measured", "floor", "target", "");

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

    public static void Remark(string text) => Console.WriteLine($"  {text}");

    /// <summary>The value that this share of the samples does not exceed.</summary>
    public static double Percentile(this IEnumerable<double> samples, double share)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[(int)Math.Round(share * (sorted.Length - 1))];
    }

    public static double Median(this IEnumerable<double> samples) => samples.Percentile(0.5);

    private static string Amount(double value, string unit) => Math.Abs(value) < 100 ? $"{value:0.00} {unit}" : $"{value:0} {unit}";

    private static string Verdict(bool reached) => reached ? "ok" : "MISSED";

    private static void Row(string what, string measured, string floor, string target, string verdict) =>
        Console.WriteLine($"{what,-54}{measured,12}{floor,12}   {target,-24}{verdict}".TrimEnd());
}
