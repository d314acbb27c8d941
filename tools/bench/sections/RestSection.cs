using System.Diagnostics;

namespace Velmoria.Bench;

/// <summary>The processor's share, every thread of the process counted, while the player touches nothing.</summary>
internal static class RestSection
{
    /// <summary>Walkers leave their houses one by one during the first minute.</summary>
    private const double SettleSeconds = 20;

    private const double MeasuredSeconds = 10;

    private static readonly (string What, string[] Steps, double Limit)[] Views =
    [
        ("in the village", [], 25),
        ("with the settings open", ["UI_SETTINGS"], 10),
        ("in the tavern", ["BUILDING_TAVERN"], 10),
    ];

    public static void Run(string folder) => Sitting.Play(folder, game =>
    {
        game.AwaitHeadquarters();
        game.ClearView();
        game.Run(SettleSeconds);
        foreach (var (what, steps, limit) in Views)
        {
            game.ClearView();
            foreach (var step in steps)
            {
                game.Do(step);
            }

            game.Run(2);
            var (share, drawn) = Load(game);
            Report.Under($"share of a core at rest {what}", 100 * share, limit, "%");
            Report.Detail("frames drawn a second", drawn, "/s");
        }
    });

    /// <returns>The share of one core, and how many frames a second were drawn.</returns>
    private static (double Share, double Drawn) Load(Sitting game)
    {
        var (began, used, drawn) = (Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime, game.FramesDrawn);
        game.Run(MeasuredSeconds);
        var elapsed = Stopwatch.GetElapsedTime(began);
        return ((Environment.CpuUsage.TotalTime - used) / elapsed, (game.FramesDrawn - drawn) / elapsed.TotalSeconds);
    }
}
