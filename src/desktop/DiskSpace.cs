namespace Velmoria.Desktop;

/// <summary>Tells a full disk from the other reasons that a file cannot be written.</summary>
internal static class DiskSpace
{
    // ENOSPC where the system speaks errno, and ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL on Windows.
    private static readonly int[] FullCodes = [28, unchecked((int)0x80070027), unchecked((int)0x80070070)];

    public static bool IsFull(IOException problem) => FullCodes.Contains(problem.HResult);
}
