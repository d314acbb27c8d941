namespace Velmoria.Backend.Offline;

/// <summary>
/// Writes the player's files on this device away from the frame, one at a time and in the order they were asked for. A file asked
/// for again before its turn comes is written once, with its newest text. Each write replaces the file whole and reaches the disk
/// before the next begins (<see cref="SafeFile.WriteText"/>), so a crash leaves every file either as it was or as it was asked for.
/// </summary>
public static class DeviceWrites
{
    private static readonly Lock Gate = new();
    private static readonly List<(string Path, string Text)> Waiting = [];
    private static readonly List<string> Failures = [];
    private static Task running = Task.CompletedTask;
    private static bool writing;

    /// <summary>Whether a write is waiting or under way.</summary>
    public static bool Busy
    {
        get
        {
            lock (Gate)
            {
                return writing;
            }
        }
    }

    public static void Write(string path, string text)
    {
        lock (Gate)
        {
            var queued = Waiting.FindIndex(write => write.Path == path);
            if (queued >= 0)
            {
                Waiting[queued] = (path, text);
            }
            else
            {
                Waiting.Add((path, text));
            }

            if (!writing)
            {
                writing = true;
                running = Task.Run(WriteWaiting);
            }
        }
    }

    /// <summary>Waits until every write asked for so far is on the disk, or has failed. Returns whether that happened in time.</summary>
    public static bool Finish(TimeSpan limit)
    {
        Task last;
        lock (Gate)
        {
            last = running;
        }

        return last.Wait(limit);
    }

    /// <summary>Logs the writes that failed since the last call. Call it from the frame: the log's listeners live there.</summary>
    public static void ReportFailures()
    {
        string[] failed;
        lock (Gate)
        {
            failed = [.. Failures];
            Failures.Clear();
        }

        Array.ForEach(failed, problem => Log.Warning($"A save file could not be written: {problem}"));
    }

    private static void WriteWaiting()
    {
        while (true)
        {
            (string Path, string Text) next;
            lock (Gate)
            {
                if (Waiting.Count == 0)
                {
                    writing = false;
                    return;
                }

                next = Waiting[0];
                Waiting.RemoveAt(0);
            }

            try
            {
                SafeFile.WriteText(next.Path, next.Text);
            }
            catch (Exception problem)
            {
                // Whatever went wrong, the writes behind this one still go ahead.
                lock (Gate)
                {
                    Failures.Add(problem.Message);
                }
            }
        }
    }
}
