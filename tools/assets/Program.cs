using System.CommandLine;

namespace Velmoria.AssetTools;

internal static class Program
{
    private static int Main(string[] args) =>
        new RootCommand("Draws and synthesises Velmoria's generated assets.")
        {
            DrawCommand.Create(),
            ContactSheet.CreateCommand(),
        }.Parse(args).Invoke();
}
