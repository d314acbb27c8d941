/*
 * Runs the subcommand named on the command line and returns its result, such as 1 for an unmatched
 * prefix, as exit code.
 */
using System.CommandLine;
using Velmoria.AssetTools.Sound;

namespace Velmoria.AssetTools;

internal static class Program
{
    private static int Main(string[] args) =>
        new RootCommand("Draws and synthesises Velmoria's generated assets.")
        {
            DrawCommand.Create(),
            ContactSheet.CreateCommand(),
            Map.Scatter.CreateCommand(),
            SoundCommand.Create(),
        }.Parse(args).Invoke();
}
