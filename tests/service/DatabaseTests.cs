/*
 * Exercises Database against real files: how concurrent work shares commits and is undone, how the
 * spare copy follows and replaces a lost database, how older schemas are upgraded, and how values
 * are bound and read back. Each test works in a temporary folder of its own and deletes it in a
 * finally block, so a failed assertion leaves no files behind. Work goes in through RunAsync, and
 * what must be on disk is often read back through a reopened database or the separate connection
 * of Accounts. Mark, Break and Refuse supply the work for the shared commit test and record their
 * callbacks in told and kept.
 */
using Dapper;
using Microsoft.Data.Sqlite;

namespace Velmoria.Service.Tests;

public sealed class DatabaseTests
{
    [Fact]
    public async Task WorkThatWaitsForACommitIsCommittedWithOthersAndUndoneAlone()
    {
        (told, kept) = ([], []);
        var folder = Directory.CreateTempSubdirectory("velmoria-");
        var path = Path.Combine(folder.FullName, Database.FileName);
        try
        {
            var database = Database.Open(path);

            // With nobody else writing, the caller writes, and the game's step-by-step hosts rely on hearing back at once.
            Assert.True(database.RunAsync(db => db.Execute("CREATE TABLE marks (n INTEGER NOT NULL)", new { })).IsCompletedSuccessfully);

            // These two events hold the first work open inside its transaction: writing tells the
            // test that it has begun, and release lets it end. Everything asked for in between has
            // to queue.
            using var writing = new ManualResetEventSlim();
            using var release = new ManualResetEventSlim();
            // This needs a thread of its own, because with nobody else writing the caller runs the
            // work itself, and the wait inside it would block the test before it could reach
            // release.Set.
            var first = Task.Run(() => database.RunAsync(db =>
            {
                writing.Set();
                release.Wait();
                return Mark(db, 0);
            }));
            writing.Wait();
            // Some refuse after writing, and some break the very statement that the others go on to use.
            var crowd = Enumerable.Range(1, 20).Select(n => database.RunAsync(db => n % 3 == 0 ? Refuse(db, n) : n % 4 == 0 ? Break(db, n) : Mark(db, n)))
                .ToList();
            // Not even the refused or broken works may have ended yet, which shows that all twenty
            // are waiting behind the first and none ran beside it.
            Assert.DoesNotContain(crowd, work => work.IsCompleted);

            release.Set();
            Assert.Equal(0, await first);
            // The tests for 3 and then 4 come in the same order as where the crowd was made, so
            // 12, which both divide, is expected to refuse and not to break. The crowd starts at
            // 1, hence the index n - 1.
            for (var n = 1; n <= crowd.Count; n++)
            {
                if (n % 3 == 0)
                {
                    await Assert.ThrowsAsync<Refusal>(() => crowd[n - 1]);
                }
                else if (n % 4 == 0)
                {
                    await Assert.ThrowsAsync<SqliteException>(() => crowd[n - 1]);
                }
                else
                {
                    Assert.Equal(n, await crowd[n - 1]);
                }
            }

            // Closing and reopening makes the rows come from the file, not from anything the first
            // instance still held.
            database.Dispose();
            using var reopened = Database.Open(path);
            var marks = await reopened.RunAsync(db => db.Rows<int>("SELECT n FROM marks ORDER BY n", new { }).ToList());
            // Eleven marks remain: 0, 1, 2, 5, 7, 10, 11, 13, 14, 17 and 19. A missing one would
            // mean that a neighbour's failure undid it, an extra one that failed work left its
            // write behind.
            Assert.Equal(Enumerable.Range(0, 21).Where(n => n == 0 || (n % 3 != 0 && n % 4 != 0)), marks);

            // What each work queued for after its commit ran once it was on disk, in the order of the work, and never for undone work;
            // what it queued for once kept ran as it ended, before the commit of its batch.
            Assert.Equal(marks, told);
            // The false in each pair says that told did not yet hold n when the OnceKept callback
            // ran, which proves that it came before the AfterCommit one.
            Assert.Equal(marks.Select(n => (n, false)), kept);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task TheSpareFollowsANewAccountAndStandsInForADeletedOrReplacedDatabase()
    {
        var folder = Directory.CreateTempSubdirectory("velmoria-").FullName;
        var path = Path.Combine(folder, Database.FileName);
        try
        {
            var database = Database.OpenWithSpare(path);
            await database.RunAsync(db => db.Execute("INSERT INTO accounts (id, created, last_login) VALUES ('first', 1, 1)", new { }));

            // A crash in the first session, then a lost database: the spare already knows the account.
            Assert.Equal(["first"], Accounts(path + ".spare"));
            database.Dispose();
            // The pattern ends in a star so that the log and shared memory files go along with the
            // database, and the filter leaves only the spare to recover from.
            Array.ForEach(Directory.GetFiles(folder, Database.FileName + "*").Where(file => !file.EndsWith(".spare", StringComparison.Ordinal)).ToArray(), File.Delete);
            using (var recovered = Database.OpenWithSpare(path))
            {
                Assert.Equal($"{path} was missing, and the game goes on from its spare copy.", recovered.Notice);
                Assert.Equal(["first"], await recovered.RunAsync(db => db.Rows<string>("SELECT id FROM accounts", new { }).ToList()));
            }

            // A database that lacks the spare's account, such as a new one put in its place, never costs the spare.
            File.Delete(path);
            // Opened without a spare, so that the new account reaches the database alone and the
            // spare still holds only the first one when the two next meet.
            using (var other = Database.Open(path))
            {
                await other.RunAsync(db => db.Execute("INSERT INTO accounts (id, created, last_login) VALUES ('second', 1, 1)", new { }));
            }

            Database.OpenWithSpare(path).Dispose();
            Assert.Equal(["second"], Accounts(path + ".spare"));
            // The old spare was set aside under a longer name, not overwritten. Single also fails
            // if there is more than one such file.
            Assert.Equal(["first"], Accounts(Assert.Single(Directory.GetFiles(folder, Database.FileName + ".spare-*"))));
            if (!OperatingSystem.IsWindows())
            {
                foreach (var file in Directory.GetFiles(folder))
                {
                    // The file's name stands on both sides only so that a failure tells which file
                    // has the wrong mode.
                    Assert.Equal((file, UnixFileMode.UserRead | UnixFileMode.UserWrite), (file, File.GetUnixFileMode(file)));
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The version whose triggers kept each account's size, before each save kept it itself.</summary>
    private const int SizesKeptByTriggers = 6;

    [Fact]
    public async Task ABorrowingHeldBeforeTheServiceKeptBorrowingsIsStillPaidOnce()
    {
        var folder = Directory.CreateTempSubdirectory("velmoria-").FullName;
        var path = Path.Combine(folder, Database.FileName);
        try
        {
            using (var old = new SqliteConnection($"Data Source={path};Pooling=False"))
            {
                old.Open();
                // Stops one version short of the latest, so that Database.Open below has exactly
                // the last upgrade step to run on these rows.
                Schema.Upgrade(old, Schema.Latest - 1);
                // One entry of bea's is well formed, the next has a number for its id, and cid's
                // section is not JSON at all. The upgrade must take over the first and not fail on
                // the other two.
                old.Execute(
                    """
                    INSERT INTO accounts (id, created, last_login) VALUES ('ann', 0, 0), ('bea', 0, 0), ('cid', 0, 0);
                    INSERT INTO save_sections (account, section, body) VALUES
                        ('bea', 'borrow', '{"badvs":[{"id":"merc01","bf":"ann"},{"id":7,"bf":"ann"}],"bgear":[]}'), ('cid', 'borrow', 'not json');
                    """);
            }

            SqliteConnection.ClearAllPools();
            using var database = Database.Open(path);
            // The first payment finds the borrowing taken over by the upgrade, the second finds it
            // already paid, and the third finds nothing that could be read for cid.
            var paid = await database.RunAsync(db => (string[])[
                $"{Borrowings.Pay(db, "bea", "merc01", "ann")}", $"{Borrowings.Pay(db, "bea", "merc01", "ann")}", $"{Borrowings.Pay(db, "cid", "merc01", "ann")}"]);
            Assert.Equal(["True", "False", "False"], paid);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task AFileFromTheVersionBeforeKeepsExactSizesOnceUpgraded()
    {
        var folder = Directory.CreateTempSubdirectory("velmoria-").FullName;
        var path = Path.Combine(folder, Database.FileName);
        // Gives each account's kept size beside the size counted afresh from its bodies.
        // octet_length counts bytes, so the é in the name counts as two, and coalesce turns an
        // account with no rows into 0 instead of null.
        const string Sizes = """
            SELECT a.id, coalesce((SELECT bytes FROM save_sizes WHERE account = a.id), 0),
                coalesce((SELECT sum(octet_length(body)) FROM save_records WHERE account = a.id), 0)
                    + coalesce((SELECT sum(octet_length(body)) FROM save_sections WHERE account = a.id), 0)
            FROM accounts a ORDER BY a.id
            """;
        try
        {
            // As the version before left it: each account's size kept by triggers, and one size gone astray.
            using (var old = new SqliteConnection($"Data Source={path};Pooling=False"))
            {
                old.Open();
                Schema.Upgrade(old, SizesKeptByTriggers);
                old.Execute(
                    """
                    INSERT INTO accounts (id, created, last_login) VALUES ('ann', 0, 0), ('bea', 0, 0), ('cid', 0, 0);
                    INSERT INTO save_sections (account, section, body) VALUES ('ann', 'summonerProfile', '{"gold":1}'), ('bea', 'gear', '{}');
                    INSERT INTO save_records (account, section, id, body) VALUES
                        ('ann', 'adventurers', 'a', '{"id":"a","n":"Année"}'), ('ann', 'gear', 'g', '{"id":"g"}'), ('bea', 'gear', 'g', '{"id":"g"}');
                    UPDATE save_sizes SET bytes = bytes + 7 WHERE account = 'bea';
                    """);
                // Makes sure that the file really is of the kind kept by triggers; otherwise the
                // count of 0 at the end would prove nothing.
                Assert.Equal(6, old.ExecuteScalar<long>("SELECT count(*) FROM sqlite_schema WHERE type = 'trigger'"));
            }

            SqliteConnection.ClearAllPools();
            using var database = Database.Open(path);
            await database.RunAsync(db =>
            {
                // Covers a record replaced by a longer one, one added and one removed for ann, and
                // a first save for cid. Nothing is saved for bea, so only the upgrade can put her
                // size right.
                var save = new SavedState(db, "ann");
                save.PutAll(Section.Adventurers, [SavedRecord.Of(JsonNode.Parse("""{"id":"a","n":"longer"}""")), SavedRecord.Of(JsonNode.Parse("""{"id":"b"}"""))]);
                save.Remove(Section.Gear, "g");
                new SavedState(db, "cid").Replace(Section.Props, JsonNode.Parse("""{"prp":[{"id":"p"}]}""")!.AsObject());
                return 0;
            });

            var sizes = await database.RunAsync(db => db.Rows<(string, long, long)>(Sizes, new { }).ToList());
            Assert.Equal(["ann", "bea", "cid"], sizes.Select(size => size.Item1));
            // For bea the bodies come to 2 + 10 = 12 bytes, and the 7 added above must be gone.
            Assert.All(sizes, size => Assert.Equal(size.Item3, size.Item2));
            // Rules out a match of zero with zero, which would pass the comparison above with
            // nothing counted.
            Assert.All(sizes, size => Assert.NotEqual(0, size.Item2));
            Assert.Equal(0L, await database.RunAsync(db => db.Row<long>("SELECT count(*) FROM sqlite_schema WHERE type = 'trigger'", new { })));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task AStatementKeptPreparedBindsEachRunsOwnValuesWhateverTheirKind()
    {
        var folder = Directory.CreateTempSubdirectory("velmoria-").FullName;
        try
        {
            using var database = Database.Open(Path.Combine(folder, Database.FileName));
            // In a STRICT table a column of type ANY stores each value just as it was bound,
            // without converting it, so typeof later shows the kind that was really sent.
            await database.RunAsync(db => db.Execute("CREATE TABLE kept (n INTEGER PRIMARY KEY, v ANY) STRICT", new { }));
            // Neighbouring values differ in kind, so a type or length left on the prepared
            // statement by the run before would show in the next row.
            object?[] values = [7L, "seven", null, 7.5, new byte[] { 7 }, "", 8L];
            for (var n = 0; n < values.Length; n++)
            {
                var (at, value) = (n, values[n]);
                await database.RunAsync(db => db.Execute("INSERT INTO kept (n, v) VALUES (@at, @value)", new { at, value }));
            }

            // One run names fewer values than the last: what it leaves out is not the last run's value.
            await Assert.ThrowsAsync<InvalidOperationException>(() =>
                database.RunAsync(db => db.Execute("INSERT INTO kept (n, v) VALUES (@at, @value)", new { at = 99 })));

            var kept = await database.RunAsync(db => db.Rows<(long, string)>("SELECT n, typeof(v) FROM kept ORDER BY n", new { }).ToList());
            Assert.Equal([(0, "integer"), (1, "text"), (2, "null"), (3, "real"), (4, "blob"), (5, "text"), (6, "integer")], kept);

            // And each comes back as it went in, a missing row or a null as nothing, and a write tells how many rows it changed.
            var read = await database.RunAsync(db =>
            {
                const string One = "SELECT v FROM kept WHERE n = @n";
                // The elements are evaluated from left to right, so the reads see the values
                // before the update changes rows 0, 1 and 2. That update gives the 3 expected
                // below, and creating the index, which changes no rows, gives the 0.
                return (db.Row<long>(One, new { n = 0 }), db.Row<string>(One, new { n = 1 }), db.Row<long?>(One, new { n = 2 }),
                    db.Row<double>(One, new { n = 3 }), Convert.ToHexString(db.Row<byte[]>(One, new { n = 4 })!), db.Row<(long, string?)?>("SELECT n, v FROM kept WHERE n > 99", new { }),
                    db.Row<(int, string?, bool)>("SELECT n, v, n > 5 FROM kept WHERE n = 2", new { }), db.Execute("UPDATE kept SET v = 0 WHERE n < 3", new { }),
                    db.Execute("CREATE INDEX kept_v ON kept (v)", new { }));
            });
            Assert.Equal((7L, "seven", (long?)null, 7.5, "07", ((long, string?)?)null, (2, (string?)null, false), 3, 0), read);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task TheFileKeepsCloseBehindItsLog()
    {
        var folder = Directory.CreateTempSubdirectory("velmoria-").FullName;
        var path = Path.Combine(folder, Database.FileName);
        try
        {
            using var database = Database.Open(path);
            await database.RunAsync(db => db.Execute("INSERT INTO accounts (id, created, last_login) VALUES ('early', 1, 1)", new { }));
            // Puts more than a second between the two commits. Only the early account is then
            // required in the file by itself, since the later one may still be in the log.
            Thread.Sleep(1100);
            await database.RunAsync(db => db.Execute("INSERT INTO accounts (id, created, last_login) VALUES ('later', 1, 1)", new { }));

            // What a damaged log leaves: the file alone, as a copy taken now would be.
            var alone = Path.Combine(folder, "alone.db");
            File.Copy(path, alone);
            Assert.Contains("early", Accounts(alone));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task AFullDiskIsNamedAndKeepsNothing()
    {
        var folder = Directory.CreateTempSubdirectory("velmoria-").FullName;
        var path = Path.Combine(folder, Database.FileName);
        try
        {
            using var database = Database.Open(path);
            var pages = await database.RunAsync(db => db.Row<long>("PRAGMA page_count", new { }));
            // Leaves room for two more pages, enough to begin but not for the body of 100,000
            // characters, which takes about 25 pages of 4096 bytes.
            await database.RunAsync(db => db.Row<long>($"PRAGMA max_page_count = {pages + 2}", new { }));
            var full = await Assert.ThrowsAsync<Refusal>(() => database.RunAsync(db =>
            {
                // This small row goes in first so that there is something to undo when the large
                // one does not fit.
                db.Execute("INSERT INTO accounts (id, created, last_login) VALUES ('kept', 1, 1)", new { });
                return db.Execute("INSERT INTO entities (account, type, body) VALUES ('kept', 'big', @body)", new { body = new string('x', 100_000) });
            }));

            Assert.Equal((507, Reason.DiskFull), (full.Status, full.ReasonCode));
            Assert.Empty(await database.RunAsync(db => db.Rows<string>("SELECT id FROM accounts", new { }).ToList()));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task ACommitThatFailsKeepsNothingAndTheNextIsCommittedAsUsual()
    {
        var folder = Directory.CreateTempSubdirectory("velmoria-").FullName;
        var path = Path.Combine(folder, Database.FileName);
        try
        {
            using (var database = Database.Open(path))
            {
                // A reference checked only as the whole transaction commits fails the commit itself, and leaves it open.
                await Assert.ThrowsAnyAsync<Exception>(() => database.RunAsync(db =>
                {
                    // SQLite drops this setting when the transaction ends, so it does not carry
                    // over to the work that follows.
                    db.Execute("PRAGMA defer_foreign_keys = ON", new { });
                    db.Execute("INSERT INTO accounts (id, created, last_login) VALUES ('lost', 1, 1)", new { });
                    return db.Execute("INSERT INTO entities (account, type, body) VALUES ('nobody', 'x', '{}')", new { });
                }));
                // Fails if the transaction of the failed commit were still open, and the list read
                // below would show 'lost' if its row had been carried into this commit.
                await database.RunAsync(db => db.Execute("INSERT INTO accounts (id, created, last_login) VALUES ('next', 1, 1)", new { }));
            }

            Assert.Equal(["next"], Accounts(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Reads through a read-only connection of its own, so it works alike on the database, a spare
    /// or a bare copy. Without pooling the file is released on return and can be deleted, and the
    /// order by id keeps the lists comparable.
    /// </summary>
    private static List<string> Accounts(string file)
    {
        using var db = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
        return [.. db.Query<string>("SELECT id FROM accounts ORDER BY id")];
    }

    private List<int> told = [];
    private List<(int, bool)> kept = [];

    /// <summary>
    /// Queues both callbacks before writing, so work that fails later has them queued too and the
    /// test can see that they are dropped. One row inserted times n returns n, which lets the
    /// caller match each answer to its work.
    /// </summary>
    private int Mark(Transaction db, int n)
    {
        db.AfterCommit(() => told.Add(n));
        db.OnceKept(() => kept.Add((n, told.Contains(n))));
        return db.Execute("INSERT INTO marks (n) VALUES (@n)", new { n }) * n;
    }

    /// <summary>
    /// Uses the same SQL text as Mark, with a null that the NOT NULL column rejects, so the
    /// statement shared with the other works is the one that fails, after a good row has gone in.
    /// </summary>
    private int Break(Transaction db, int n)
    {
        Mark(db, n);
        return db.Execute("INSERT INTO marks (n) VALUES (@n)", new { n = (int?)null });
    }

    /// <summary>
    /// Throws from the work itself with no database error, so the row already written has to be
    /// undone because of the exception alone.
    /// </summary>
    private int Refuse(Transaction db, int n)
    {
        Mark(db, n);
        throw Refusal.BadRequest("Refused after writing.");
    }
}
