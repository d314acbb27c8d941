namespace Velmoria.Pilot;

/// <summary>A virtual clock that a data folder remembers, so that it never runs backwards between runs.</summary>
internal sealed class PilotClock
{
    private const int StartingHour = 8;

    private readonly string file;

    public PilotClock(string folder)
    {
        file = Path.Combine(folder, "pilot-clock.txt");
        var now = TimeProvider.System.GetUtcNow();

        // A new game begins on the coming morning, so that no journey depends on how near midnight it is played.
        var start = new DateTimeOffset(now.AddHours(-StartingHour).UtcDateTime.Date.AddDays(1).AddHours(StartingHour), TimeSpan.Zero);
        if (File.Exists(file) && DateTimeOffset.TryParse(File.ReadAllText(file), out var stoppedAt))
        {
            start = stoppedAt > now ? stoppedAt : now;
        }

        Source = new VirtualClock(start);
    }

    public VirtualClock Source { get; }

    public void Save() => File.WriteAllText(file, Source.GetUtcNow().ToString("O"));
}
