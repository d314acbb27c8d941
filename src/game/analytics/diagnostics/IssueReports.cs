using System.Globalization;

namespace Velmoria.Debugging;

/// <summary>Writes issue reports into the data folder, each a folder named by its moment with its picture and its note.</summary>
public static class IssueReports
{
    public const string FolderName = "reports";

    /// <summary>Returns the report's folder. The note goes in as text and never takes part in any path.</summary>
    /// <exception cref="IOException">The disk refused; nothing half-written is left behind.</exception>
    public static string Write(string dataFolder, byte[] picture, string note, DateTime utc)
    {
        var reports = Path.Combine(dataFolder, FolderName);
        var name = utc.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var folder = Path.Combine(reports, name);
        for (var again = 2; Directory.Exists(folder); again++)
        {
            folder = Path.Combine(reports, $"{name}-{again}");
        }

        var writing = folder + ".writing";
        try
        {
            Directory.CreateDirectory(writing);
            File.WriteAllBytes(Path.Combine(writing, "picture.png"), picture);
            File.WriteAllText(Path.Combine(writing, "note.txt"), note);
            Directory.Move(writing, folder);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                Directory.Delete(writing, recursive: true);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // What could not be written may not be deletable either; the folder's name says it is unfinished.
            }

            throw e as IOException ?? new IOException(e.Message, e);
        }
    }
}
