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
}
