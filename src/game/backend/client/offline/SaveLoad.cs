using Velmoria.Backend.BC;
using Velmoria.Data;

namespace Velmoria.Backend.Offline;

/// <summary>
/// The player's files on this device: the lists that are never uploaded, and a copy of the whole state that wins the next load when its
/// version is ahead of the server's, so that progress made while uploads failed is not lost. The copy names the server's state that it
/// grew from (its basis); when another device's upload has replaced that state since, the server's state stands and the copy is kept
/// aside in a file of its own, so that one device's late copy never buries another's accepted play.
/// </summary>
public static class SaveLoad
{
    private const float ForcedSpacing = 2;
    private const float TimedSpacing = 0.25f;
    private const double LongestWaitForTheDisk = 2;
    private const int LongestAccountId = 64;
    private const string DeviceMarkPreference = "deviceMark";
    private const string LostAccountPreference = "lostAccount";

    /// <summary>The server's state, as version and device, that the device's copy grows from: the last loaded or accepted one.</summary>
    private static (int Version, string By) basis = (-1, "");

    private static readonly Dictionary<Cache.Type, LocalList> LocalLists = new()
    {
        [Cache.Type.availableAdventurers] = new("_0", Serialize.SerializeAvailableAdventurers, Deserialize.DeserializeAvailableAdventurers),
        [Cache.Type.availableQuests] = new("_1", Serialize.SerializeAvailableQuests, Deserialize.DeserializeAvailableQuests),
        [Cache.Type.shopStandardGear] = new("_2", Serialize.SerializeShopStandardGear, Deserialize.DeserializeShopStandardGear),
        [Cache.Type.shopEpicGear] = new("_3", Serialize.SerializeShopEpicGear, Deserialize.DeserializeShopEpicGear),
        [Cache.Type.ChatMessages] = new("_chat", _ => Serialize.SerializeChatMessages(), (log, _) => Deserialize.DeserializeChatMessage(log)),
    };

    /// <summary>Game time of the last whole-state write. It lies in the future until the headquarters screen sets it to -10000.</summary>
    public static float lastTimeSaved = 10000;

    /// <summary>What the last copy held of the profile, apart from its version number and the counters that only the uploads settle.</summary>
    private static string lastKept = "";

    /// <summary>The records' snapshots that the last copy held, in the order of <see cref="Serialize.RecordKinds"/>.</summary>
    private static readonly string?[] keptRecords = new string?[Serialize.RecordKinds.Length];

    /// <summary>A snapshot of the profile whose contents are known to be those of the last copy: while it stands, nothing of the profile is owed.</summary>
    private static string? profileAsKept;

    /// <summary>
    /// Writes the whole state. A forced write comes with an upload, which has raised the version number and renewed every snapshot
    /// already. Otherwise the copy is written only when the state differs from the last one kept, under a new version number, so
    /// that it wins the next load over the server's state that lacks the change.
    /// </summary>
    public static void UpdateAll(bool force)
    {
        DeviceWrites.ReportFailures();

        // After a failed load the records are blank, and must not replace the copy that holds the player's progress.
        if (!Variables.serviceReady || !Variables.successfulLoad || Time.Now - lastTimeSaved < (force ? ForcedSpacing : TimedSpacing))
        {
            return;
        }

        Cache.UpdateData(Cache.Type.summonerProfile, force: true);
        if (!force)
        {
            if (IsAsKept())
            {
                return;
            }

            Players.localPlayer.versionID++;
            Cache.UpdateData(Cache.Type.summonerProfile, force: true);
        }

        lastTimeSaved = Time.Now;
        Keep(ProfileContents());
        Write("", WithBasis(Serialize.SerializeAllDataJSON()));
        UpdateLocalData(Cache.Type.ChatMessages);
    }

    /// <summary>
    /// Writes the whole state at once, however recently it was written, and waits until it is on the disk: for a grant that must
    /// outlast a crash.
    /// </summary>
    public static void KeepNow()
    {
        Cache.UpdateAll();
        lastTimeSaved = float.MinValue;
        UpdateAll(force: false);
        DeviceWrites.Finish(TimeSpan.FromSeconds(LongestWaitForTheDisk));
    }

    /// <summary>After a load, the state as it stands is what the server holds or the copy that won: no copy is owed for it.</summary>
    public static void Loaded()
    {
        Keep(ProfileContents());
        profileAsKept = null;
    }

    /// <summary>
    /// Whether the state is what the last copy held. Twice a second the state is as it was, so this is answered from the snapshots
    /// that the cache holds anyway, without writing any of them out again.
    /// </summary>
    private static bool IsAsKept()
    {
        for (var i = 0; i < keptRecords.Length; i++)
        {
            if (Cache.GetJSON(Serialize.RecordKinds[i]) != keptRecords[i])
            {
                return false;
            }
        }

        var profile = Cache.GetJSON(Cache.Type.summonerProfile);
        if (profile == profileAsKept)
        {
            return true;
        }

        // Its version number or its unsent counters may be all that changed.
        var same = ProfileContents() == lastKept;
        profileAsKept = same ? profile : profileAsKept;
        return same;
    }

    /// <summary>Notes what a copy holds: the profile's contents, as <see cref="ProfileContents"/> gives them, and the records' snapshots.</summary>
    private static void Keep(string profile)
    {
        lastKept = profile;
        profileAsKept = Cache.GetJSON(Cache.Type.summonerProfile);
        for (var i = 0; i < keptRecords.Length; i++)
        {
            keptRecords[i] = Cache.GetJSON(Serialize.RecordKinds[i]);
        }
    }

    /// <summary>The profile without its version number and the counters that an accepted upload clears.</summary>
    private static string ProfileContents() => Serialize.WriteSummonerProfile(Players.localPlayer, withCounters: false);

    public static void UpdateLocalData(Cache.Type kind) =>
        Write(LocalLists[kind].Suffix, Json.Write(LocalLists[kind].Writer(Players.localPlayer.data)));

    public static void LoadLocalLists()
    {
        foreach (var list in LocalLists.Values)
        {
            if (Read(list.Suffix) is { } record)
            {
                list.Reader(record, Players.localPlayer.data);
            }
        }
    }

    /// <summary>This device, as the uploads and copies name it.</summary>
    public static string DeviceMark
    {
        get
        {
            if (Prefs.GetString(DeviceMarkPreference) is not { Length: > 0 } mark)
            {
                Prefs.SetString(DeviceMarkPreference, mark = Guid.NewGuid().ToString("N"));
                Prefs.Save();
            }

            return mark;
        }
    }

    /// <summary>The server has stored an upload of this device with that version.</summary>
    public static void Accepted(int version) => basis = (Math.Max(version, basis.By == DeviceMark ? basis.Version : -1), DeviceMark);

    /// <summary>
    /// The server no longer knows this device's account, so that a new one is made: the device's copy of the old one stands in for it
    /// at the next load.
    /// </summary>
    public static void RememberLostAccount(string account)
    {
        if (account.Length > 0)
        {
            Prefs.SetString(LostAccountPreference, account);
            Prefs.Save();
        }
    }

    /// <summary>
    /// Applies the device's copy when it is newer than the server's state and grew from it, and returns whether it was. A copy of an
    /// account that the server lost stands in for the new one whatever its version.
    /// </summary>
    public static bool LoadAll(int serverVersion)
    {
        var serverBy = Players.localPlayer.savedBy;
        var adopted = AdoptLostAccount();
        basis = (serverVersion, serverBy);
        var copy = adopted ?? Read("");
        if (copy is null || (adopted is null && !Wins(copy, serverVersion, serverBy)))
        {
            return false;
        }

        Deserialize.DeserializeSave(copy, Players.localPlayer);
        Variables.successfulLoad = true;
        BCWrapper.bc?.EnableMatchmaking();
        BCWrapper.SetServerTime();
        return true;
    }

    private static bool Wins(JsonData copy, int serverVersion, string serverBy)
    {
        if (Deserialize.GetVersionID(copy) <= serverVersion)
        {
            return false;
        }

        // A copy from before copies named their basis wins as it always did.
        var grewFrom = copy.Section("basis");
        if (!copy.Has("basis") || serverBy == DeviceMark
            || (grewFrom.Int("version", -1) == serverVersion && grewFrom.Text("by", "") == serverBy))
        {
            return true;
        }

        SetAsideOutrun(serverVersion, Deserialize.GetVersionID(copy), grewFrom.Int("version", -1));
        return false;
    }

    private static void SetAsideOutrun(int serverVersion, int copyVersion, int grewFrom)
    {
        if (PathOf("") is not { } path)
        {
            return;
        }

        var aside = Path.ChangeExtension(path, $"outrun-{copyVersion}.dat");
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Warning(
                $"The device's copy of version {copyVersion}, grown from the server's version {grewFrom}, gave way to version "
                    + $"{serverVersion}, which another device saved since. It is kept as {aside}.");
        }
        catch (Exception problem) when (SafeFile.IsFileProblem(problem))
        {
            Log.Error($"The device's outrun copy could not be set aside: {problem.Message}");
        }
    }

    /// <summary>The copy of the account that the server lost, once, or null.</summary>
    private static JsonData? AdoptLostAccount()
    {
        var lost = Prefs.GetString(LostAccountPreference);
        if (lost.Length == 0 || lost == Players.localPlayer.user.id)
        {
            return null;
        }

        Prefs.SetString(LostAccountPreference, "");
        Prefs.Save();
        var user = Players.localPlayer.user;
        var found = user.id;
        user.id = lost;
        var copy = Read("");
        var written = PathOf("") is { } path && File.Exists(path) ? File.GetLastWriteTimeUtc(path) : default;
        user.id = found;
        if (copy is not null)
        {
            Log.Warning($"The server no longer knew the account {lost}; the device's copy of it stands in for the new account {found}.");
            Restores.Note(Restores.FromDeviceCopy, new DateTimeOffset(written, TimeSpan.Zero));
        }

        return copy;
    }

    /// <summary>Adds the basis to the text of the whole state.</summary>
    private static string WithBasis(string state) => state.Length > 2
        ? $$"""{"basis":{"version":{{basis.Version}},"by":{{Json.Write(basis.By)}}},{{state[1..]}}"""
        : state;

    // The account id comes from the server, and must not be able to name a file elsewhere.
    private static string? PathOf(string suffix)
    {
        var id = Players.localPlayer.user.id;
        if (id is { Length: > 0 and <= LongestAccountId } && id.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '-'))
        {
            return Path.Combine(Device.DataFolder, "Save", $"{id}{suffix}.dat");
        }

        Log.Warning("The account id cannot name a file, so no copy of the state is kept on this device.");
        return null;
    }

    private static void Write(string suffix, string text)
    {
        if (PathOf(suffix) is { } path)
        {
            DeviceWrites.Write(path, text);
        }
    }

    private static JsonData? Read(string suffix)
    {
        // A write still on its way would be read half old.
        DeviceWrites.Finish(Timeout.InfiniteTimeSpan);
        if (PathOf(suffix) is not { } path || !File.Exists(path))
        {
            return null;
        }

        try
        {
            if (Json.Read(File.ReadAllText(path)) is JsonData record)
            {
                return record;
            }
        }
        catch (Exception problem) when (SafeFile.IsFileProblem(problem))
        {
            Log.Warning($"A save file could not be read: {problem.Message}");
        }

        SafeFile.SetAside(path);
        return null;
    }

    private sealed record LocalList(string Suffix, Func<Players.Player, JsonData> Writer, Action<JsonData, Players.Player> Reader);
}
