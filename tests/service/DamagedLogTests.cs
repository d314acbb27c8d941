using Microsoft.Data.Sqlite;

namespace Velmoria.Service.Tests;

/// <summary>
/// The files of a database taken as a kill leaves them, with commits still only in the log, and that log damaged by hand before the
/// next start.
/// </summary>
public sealed class DamagedLogTests : IDisposable
{
    private const int Commits = 40;
    private const int FrameHeader = 24, LogHeader = 32;

    private readonly string folder = Directory.CreateTempSubdirectory("velmoria-").FullName;

    private string Killed => Path.Combine(folder, "killed", Database.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task ADamagedLogIsKeptBesideTheDatabaseAndWhatItTookBackIsTold()
    {
        var log = await KillAfterCommitsAsync();
        var frames = Frames(log);
        var damagedFrame = frames * 2 / 3;
        var bytes = File.ReadAllBytes(log);
        var at = LogHeader + (damagedFrame * FrameSize(log)) + FrameHeader + 200;
        for (var i = at; i < at + 8; i++)
        {
            bytes[i] ^= 0xFF;
        }

        File.WriteAllBytes(log, bytes);
        var before = LogCheck.Read(bytes);

        using var database = Database.Open(Killed);
        var kept = log + ".damaged";
        Assert.Equal(bytes, File.ReadAllBytes(kept));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(kept));
        }

        Assert.True(before.LostCommits > 0 && before.SoundFrames <= damagedFrame && before.SoundFrames + before.LostFrames == frames, $"{before}");
        Assert.Contains($"{before.LostCommits} commits ({before.LostFrames} frames) past its last sound one", database.Notice);
        Assert.Contains(kept, database.Notice);

        // SQLite went on from the commits before the damage, as the notice says: the marks are those of the sound frames alone.
        var marks = await database.RunAsync(db => db.Row<long>("SELECT count(*) FROM marks", new { }));
        Assert.Equal(Commits - before.LostCommits, marks);
    }

    [Fact]
    public async Task ASoundLogOrOneWhoseLastCommitWasNeverFinishedIsNoLoss()
    {
        var log = await KillAfterCommitsAsync();
        var sound = File.ReadAllBytes(log);
        Assert.Equal((0, 0), (LogCheck.Read(sound).LostFrames, LogCheck.Read(sound).LostCommits));

        // A commit cut short by the kill: its first frames on the disk, with this log's salts, its last one torn and never marked.
        var size = FrameSize(log);
        var unfinished = sound.Concat(sound.AsSpan(LogHeader, size).ToArray()).Concat(new byte[size / 2]).ToArray();
        var frame = unfinished.AsSpan(sound.Length);
        frame[4..8].Clear();
        File.WriteAllBytes(log, unfinished);

        using var database = Database.Open(Killed);
        Assert.Null(database.Notice);
        Assert.False(File.Exists(log + ".damaged"));
        Assert.Equal(Commits, await database.RunAsync(db => db.Row<long>("SELECT count(*) FROM marks", new { })));
    }

    /// <summary>Makes the commits, and copies the database's files as they stand while it is open, as a kill would leave them.</summary>
    private async Task<string> KillAfterCommitsAsync()
    {
        var live = Path.Combine(folder, "live", Database.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(live)!);
        Directory.CreateDirectory(Path.GetDirectoryName(Killed)!);
        using (var database = Database.Open(live))
        {
            await database.RunAsync(db => db.Execute("CREATE TABLE marks (n INTEGER NOT NULL, filler TEXT NOT NULL)", new { }));
            for (var n = 0; n < Commits; n++)
            {
                await database.RunAsync(db => db.Execute("INSERT INTO marks (n, filler) VALUES (@n, @filler)", new { n, filler = new string('x', 3000) }));
            }

            foreach (var part in new[] { "", "-wal", "-shm" })
            {
                File.Copy(live + part, Killed + part);
            }
        }

        SqliteConnection.ClearAllPools();
        Assert.True(Frames(Killed + "-wal") > Commits, "The commits are still in the log.");
        return Killed + "-wal";
    }

    private static int FrameSize(string log)
    {
        using var file = File.OpenRead(log);
        var header = new byte[12];
        file.ReadExactly(header);
        return FrameHeader + System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(8));
    }

    private static int Frames(string log) => (int)((new FileInfo(log).Length - LogHeader) / FrameSize(log));
}
