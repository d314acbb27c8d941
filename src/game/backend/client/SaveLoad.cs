using Velmoria.Backend.BC;
using Velmoria.Data;

namespace Velmoria.Backend.Offline;

/// <summary>
/// The player's files on this device: the lists that are never uploaded, and a copy of the whole state that wins the next load when its
/// version is ahead of the server's, so that progress made while uploads failed is not lost.
/// </summary>
public static class SaveLoad
{
    private const float ForcedSpacing = 2;
    private const float TimedSpacing = 30;
    private const int LongestAccountId = 64;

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

    /// <summary>Writes the whole state. A forced write comes with an upload, which has raised the version number already.</summary>
    public static void UpdateAll(bool force)
    {
        // After a failed load the records are blank, and must not replace the copy that holds the player's progress.
        if (!Variables.serviceReady || !Variables.successfulLoad || Time.Now - lastTimeSaved < (force ? ForcedSpacing : TimedSpacing))
        {
            return;
        }

        if (!force)
        {
            Players.localPlayer.versionID++;
            Cache.UpdateAll();
        }

        lastTimeSaved = Time.Now;
        Write("", Serialize.SerializeAllDataJSON());
        UpdateLocalData(Cache.Type.ChatMessages);
    }

    /// <summary>Writes the whole state at once, however recently it was written: for a grant that must outlast a crash.</summary>
    public static void KeepNow()
    {
        lastTimeSaved = float.MinValue;
        UpdateAll(force: true);
    }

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

    /// <summary>Applies the device's copy when it is newer than the server's state, and returns whether it was.</summary>
    public static bool LoadAll(int serverVersion)
    {
        if (Read("") is not { } copy || Deserialize.GetVersionID(copy) <= serverVersion)
        {
            return false;
        }

        Deserialize.DeserializeSave(copy, Players.localPlayer);
        Variables.successfulLoad = true;
        BCWrapper.bc?.EnableMatchmaking();
        BCWrapper.SetServerTime();
        return true;
    }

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
        try
        {
            if (PathOf(suffix) is { } path)
            {
                SafeFile.WriteText(path, text);
            }
        }
        catch (Exception problem) when (SafeFile.IsFileProblem(problem))
        {
            Log.Warning($"A save file could not be written: {problem.Message}");
        }
    }

    private static JsonData? Read(string suffix)
    {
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
