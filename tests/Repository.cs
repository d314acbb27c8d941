/*
 * Climbs from the folder of the running tests to the nearest one that holds Velmoria.slnx,
 * throwing if the drive's root has none, and resolves the tests' relative paths against it.
 */
namespace Velmoria.Tests;

/// <summary>Finds the checked-out project around the running tests.</summary>
internal static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Velmoria.slnx")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests must run inside the project's folder.");
        }

        return folder.FullName;
    }
}
