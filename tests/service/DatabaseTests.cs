namespace Velmoria.Service.Tests;

public sealed class DatabaseTests
{
    [Fact]
    public async Task WorkThatWaitsForACommitIsCommittedWithOthersAndUndoneAlone()
    {
        told.Clear();
        var folder = Directory.CreateTempSubdirectory("velmoria-");
        var path = Path.Combine(folder.FullName, Database.FileName);
        try
        {
            var database = Database.Open(path);

            // With nobody else writing, the caller writes, and the game's step-by-step hosts rely on hearing back at once.
            Assert.True(database.RunAsync(db => db.Execute("CREATE TABLE marks (n INTEGER NOT NULL)", new { })).IsCompletedSuccessfully);

            using var writing = new ManualResetEventSlim();
            using var release = new ManualResetEventSlim();
            var first = Task.Run(() => database.RunAsync(db =>
            {
                writing.Set();
                release.Wait();
                return Mark(db, 0);
            }));
            writing.Wait();
            var crowd = Enumerable.Range(1, 20).Select(n => database.RunAsync(db => n % 3 == 0 ? Refuse(db, n) : Mark(db, n))).ToList();
            Assert.DoesNotContain(crowd, work => work.IsCompleted);

            release.Set();
            Assert.Equal(0, await first);
            for (var n = 1; n <= crowd.Count; n++)
            {
                if (n % 3 == 0)
                {
                    await Assert.ThrowsAsync<Refusal>(() => crowd[n - 1]);
                }
                else
                {
                    Assert.Equal(n, await crowd[n - 1]);
                }
            }

            database.Dispose();
            using var reopened = Database.Open(path);
            var marks = await reopened.RunAsync(db => db.Rows<int>("SELECT n FROM marks ORDER BY n", new { }).ToList());
            Assert.Equal(Enumerable.Range(0, 21).Where(n => n % 3 != 0 || n == 0), marks);

            // What each work queued for after its commit ran once it was on disk, in the order of the work, and never for undone work.
            Assert.Equal(marks, told);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private readonly List<int> told = [];

    private int Mark(Transaction db, int n)
    {
        db.AfterCommit(() => told.Add(n));
        return db.Execute("INSERT INTO marks (n) VALUES (@n)", new { n }) * n;
    }

    private int Refuse(Transaction db, int n)
    {
        Mark(db, n);
        throw Refusal.BadRequest("Refused after writing.");
    }
}
