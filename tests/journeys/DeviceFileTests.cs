/*
 * Checks that a start on damaged files brings the same ostrel back, or ends with a clear message
 * when no usable database is left. The first journey lets Played build one data folder, then gives
 * each pair of file and damage a copy of its own through StartOnDamaged. The other two damage the
 * database, its log or its spare in place, between runs of one pilot. In each case the damage is
 * done while the game is stopped, and the state to compare with is read before that stop.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Velmoria.Journeys;

/// <summary>Damages each file that the game keeps in its data folder, in each way, and starts the game on what is left.</summary>
public sealed class DeviceFileTests
{
    /// <summary>
    /// Each entry rewrites the file at the given path in place, and its key also names the case in
    /// a failure message. Truncating keeps the first half, rounded down: 101 bytes become 50.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> Damages = new()
    {
        ["truncated"] = file => File.WriteAllBytes(file, File.ReadAllBytes(file)[..(int)(new FileInfo(file).Length / 2)]),
        ["emptied"] = file => File.WriteAllBytes(file, []),
        ["garbled"] = file =>
        {
            var bytes = File.ReadAllBytes(file);
            // Only the middle third is overwritten, so length, beginning and end stay as they
            // were. With 9 bytes, positions 3 to 5 become 111, 148 and 185. A file of fewer than
            // two bytes is left unchanged.
            for (int at = bytes.Length / 3; at < 2 * bytes.Length / 3; at++)
            {
                // The cast keeps the low eight bits, so position 7 gives 259 and is stored as 3.
                // The pattern depends on the position alone, which makes a failing case
                // repeatable.
                bytes[at] = (byte)(at * 37);
            }

            File.WriteAllBytes(file, bytes);
        },
    };

    [Fact]
    public async Task Every_file_damaged_in_any_way_is_recovered_quietly_or_refused_with_a_clear_message()
    {
        var (folder, played) = await Played();
        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(folder, file)).ToList();
        // The cases come from whatever files are found, so a file that the game no longer wrote
        // would drop out silently; this check makes its absence a failure.
        Assert.Superset(
            new HashSet<string> { "preferences.json", "credentials.json", "velmoria.db", "preferences.json.spare", "velmoria.db.spare" },
            files.ToHashSet());
        Assert.Contains(files, file => file.StartsWith("Save", StringComparison.Ordinal));

        var failures = new ConcurrentQueue<string>();
        var cases = files.SelectMany(file => Damages.Keys.Select(damage => (file, damage)));
        await Parallel.ForEachAsync(cases, new ParallelOptions { MaxDegreeOfParallelism = 6 }, async (each, _) =>
        {
            // An exception that left this body would keep the remaining cases from starting. Each
            // failure is collected instead, in a concurrent queue because up to six cases run at
            // once, and all are reported together.
            try
            {
                await StartOnDamaged(folder, each.file, each.damage, played);
            }
            catch (Exception failure)
            {
                failures.Enqueue($"{each.file} {each.damage}: {failure.Message}");
            }
        });

        Directory.Delete(folder, recursive: true);
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures.Order()));
    }

    /// <summary>A data folder in which a new player has hired, bought and sent out a quest, all of it uploaded before quitting.</summary>
    private static async Task<(string Folder, JsonNode State)> Played()
    {
        var folder = Directory.CreateTempSubdirectory("velmoria-damaged-").FullName;
        await using var pilot = new PilotProcess();
        await pilot.Do(Kills.NewPlayer);
        await pilot.Do("tap HUD_TAVERN", "tap Hire For Gold", "tap Hire For Gold", "key Escape", "wait 0.5");
        await pilot.Do("tap HUD_SHOP", "wait 1", "tap Ware", "tap Buy For Gold", "key Escape", "key Escape", "wait 0.5");
        await pilot.Do("tap HUD_MAP", "wait 1", "tap Quest 0", "tap Slot 1", "tap Candidate", "tap Slot 2", "tap Candidate");
        await pilot.Do("tap Dispatch", "key Escape", "tap Dispatch", "key Escape", "wait 61", "away 1");
        var state = await Kills.State(pilot);
        await pilot.Quit();
        // Copied only after the game has quit, when its files no longer change. The caller owns
        // the new folder and deletes it once the last case has read from it.
        Copy(pilot.DataFolder, folder);
        return (folder, state);
    }

    [Fact]
    public async Task A_damaged_database_goes_on_from_its_log_its_spare_and_the_device_copy_and_without_them_the_game_says_what_to_do()
    {
        await using var pilot = new PilotProcess();
        var database = Path.Combine(pilot.DataFolder, "velmoria.db");

        // A crash in the first session leaves the log of all its commits, the new account among them, beside the database.
        await pilot.Do(Kills.NewPlayer);
        var hired = await HireAndKill(pilot);
        Damages["garbled"](database + "-wal");
        await pilot.Restart();
        await pilot.Do("until UI_SETTINGS");
        Kills.AssertKept(hired, await Kills.State(pilot), exactly: true);

        // The spare is from before the second hire, which only the device's copy holds besides the damaged file.
        hired = await HireAndKill(pilot);
        Damages["garbled"](database);
        await pilot.Restart();
        await pilot.Do("until UI_RESTORED_TITLE", "key Escape", "until UI_SETTINGS");
        Kills.AssertKept(hired, await Kills.State(pilot), exactly: true);
        await pilot.Quit();

        // Now neither the database nor its spare can be used, so the start has to end with exit
        // code 1 and a message that names the file.
        Damages["emptied"](database);
        Damages["truncated"](database + ".spare");
        await pilot.Restart();
        Assert.Equal(1, await pilot.Exit());
        Assert.Contains("velmoria.db: the file is damaged (it is empty). Move it elsewhere", pilot.Transcript);
    }

    [Fact]
    public async Task A_game_that_went_on_from_its_spare_database_tells_the_player_once_and_from_when()
    {
        await using var pilot = new PilotProcess();
        var database = Path.Combine(pilot.DataFolder, "velmoria.db");
        await pilot.Do(Kills.NewPlayer);
        await pilot.Quit();
        // The time is read before the damaged start, which might write the spare anew, and is put
        // in local time to the minute, as the notice shows it.
        var made = File.GetLastWriteTimeUtc(database + ".spare").ToLocalTime().ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture);

        Damages["garbled"](database);
        await pilot.Restart();
        var told = await pilot.Do("until UI_RESTORED_TITLE", "screen");
        Assert.Contains("Your ostrel was brought back", told);
        Assert.Contains($"spare copy of {made}", told);

        await pilot.Do("key Escape", "until UI_SETTINGS", "wait 1");
        await pilot.Quit();
        // A second start must not repeat the notice; the extra second before the screen is read
        // gives a late one time to appear.
        await pilot.Restart();
        Assert.DoesNotContain("Your ostrel was brought back", await pilot.Do("until UI_SETTINGS", "wait 1", "screen"));
        await pilot.Quit();
    }

    /// <summary>
    /// Returns the state as it stood just before the kill, since a dead game can no longer be
    /// asked. Waiting for the exit leaves the files free for the caller to damage.
    /// </summary>
    private static async Task<JsonNode> HireAndKill(PilotProcess pilot)
    {
        await pilot.Do("until UI_SETTINGS", "wait 2", "key Escape", "tap HUD_TAVERN", "tap Hire For Gold", "key Escape");
        await pilot.Do("wait 61", "away 1");
        var hired = await Kills.State(pilot);
        await pilot.Do("kill");
        await pilot.Exit();
        return hired;
    }

    private static async Task StartOnDamaged(string played, string file, string damage, JsonNode state)
    {
        // The played folder is only read here; each case damages its own copy, so cases running
        // side by side do not disturb each other.
        await using var pilot = new PilotProcess(folder =>
        {
            Copy(played, folder);
            Damages[damage](Path.Combine(folder, file));
        });

        // Nothing asks the player to do anything: the same ostrel is back as it was, and a database put back from its spare says so.
        if (file == "velmoria.db")
        {
            await pilot.Do("until UI_RESTORED_TITLE", "key Escape");
        }

        await pilot.Do("until UI_SETTINGS", "wait 1");
        var loaded = await Kills.State(pilot);
        // Comparing the id first tells a newly made ostrel from the old one brought back with
        // losses.
        Assert.Equal((string)state["summonerProfile"]!["id"]!, (string)loaded["summonerProfile"]!["id"]!);
        Kills.AssertKept(state, loaded, exactly: true);
        await pilot.Quit();
    }

    /// <summary>
    /// Subfolders are rebuilt from each file's relative path, so an empty folder is not carried
    /// over; a file already at the target is replaced.
    /// </summary>
    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }
}
