/*
 * Climbs from the program's own folder, not the working directory, to the nearest one holding
 * Velmoria.slnx, once per run, and derives the asset folders from it; without such a folder, first
 * use throws.
 */
namespace Velmoria.AssetTools;

/// <summary>Where the generated files go.</summary>
internal static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string Assets => Path.Combine(Root, "assets");

    public static string Art => Path.Combine(Assets, "art");

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Velmoria.slnx")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new DirectoryNotFoundException("Run this tool from a checkout of Velmoria.");
    }
}
