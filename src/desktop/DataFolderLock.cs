namespace Velmoria.Desktop;

/// <summary>Keeps a data folder to one running game, since two would overwrite each other's saves.</summary>
internal static class DataFolderLock
{
    /// <summary>Creates and claims the folder. The system drops the claim with the process, so a crash leaves nothing stale.</summary>
    public static IDisposable Claim(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, $"probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (IOException full) when (DiskSpace.IsFull(full))
        {
            throw new StartupException($"The disk of the data folder '{folder}' is full. Make room on it and start Velmoria again.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw Unwritable(folder);
        }

        try
        {
            return new FileStream(Path.Combine(folder, "running.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            throw Unwritable(folder);
        }
        catch (IOException)
        {
            throw new StartupException($"Velmoria is already running on the data folder '{folder}'.");
        }
    }

    private static StartupException Unwritable(string folder) =>
        new($"Velmoria cannot write to the data folder '{folder}'; choose another with --data.");
}
