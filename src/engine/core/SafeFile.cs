using System.Text;

namespace Velmoria.Engine;

/// <summary>File operations that leave either the old content or the new, whenever the power fails.</summary>
public static class SafeFile
{
    public static void WriteText(string path, string text, bool ownerOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            if (ownerOnly && !OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(stream.SafeFileHandle, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }

            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// Writes the file and then a spare copy of it. A file that the player cannot do without, such as the one that proves who they
    /// are, then outlives a disk that damages it.
    /// </summary>
    public static void WriteTwice(string path, string text, bool ownerOnly = false)
    {
        WriteText(path, text, ownerOnly);
        WriteText(SpareOf(path), text, ownerOnly);
    }

    /// <summary>
    /// Reads a file written by <see cref="WriteTwice"/>: the file if <paramref name="parse"/> takes it, else its spare copy. Each that
    /// cannot be read is set aside. Null when neither can.
    /// </summary>
    /// <param name="parse">Returns null, or throws a <see cref="System.Text.Json.JsonException"/>, for what it cannot use.</param>
    public static T? ReadEither<T>(string path, Func<string, T?> parse)
        where T : class
    {
        foreach (var copy in new[] { path, SpareOf(path) }.Where(File.Exists))
        {
            try
            {
                if (parse(File.ReadAllText(copy)) is { } value)
                {
                    return value;
                }
            }
            catch (Exception problem) when (problem is System.Text.Json.JsonException || IsFileProblem(problem))
            {
            }

            SetAside(copy);
        }

        return null;
    }

    public static bool ExistsEither(string path) => File.Exists(path) || File.Exists(SpareOf(path));

    /// <summary>Renames an unreadable file, so that it is neither read again nor lost.</summary>
    public static void SetAside(string path)
    {
        try
        {
            File.Move(path, path + ".damaged", overwrite: true);
            Log.Warning($"{Path.GetFileName(path)} could not be read and was set aside.");
        }
        catch (Exception problem) when (IsFileProblem(problem))
        {
            Log.Error($"{Path.GetFileName(path)} could be neither read nor set aside: {problem.Message}");
        }
    }

    public static bool IsFileProblem(Exception problem) => problem is IOException or UnauthorizedAccessException;

    private static string SpareOf(string path) => path + ".spare";
}
