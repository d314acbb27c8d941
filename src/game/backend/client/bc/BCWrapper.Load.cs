/*
 * Loads the player's state from the server and settles it against the copy kept on the device.
 * LoadAllData prepares the caches and preferences, then requests the data; its answer goes through
 * ApplyLoad and then LoadPvPRating. When either comparison in ApplyLoad finds the server behind, a
 * full upload follows.
 */
using Velmoria.Achievements;
using Velmoria.Backend.Offline;
using Velmoria.Data;
using Velmoria.Online;

namespace Velmoria.Backend.BC;

public static partial class BCWrapper
{
    public static void LoadAllData()
    {
        Cache.Ensure();
        AchievementDB.Ensure();
        Deserialize.LoadPlayerPrefs();
        // Raised before the request and lowered in both handlers, so it counts the loads still
        // waiting for an answer.
        Variables.loadCalls++;
        Client.RunScript(
            "LoadData",
            Json.Write(new JsonData { ["userId"] = Players.localPlayer.user.id }),
            json =>
            {
                Variables.loadCalls--;
                Client.Timeouts = BackendClient.DefaultTimeouts;
                ApplyLoad(GetPureResponse(json, includeResponse: false));
                LoadPvPRating();
            },
            (status, reason, error) =>
            {
                Variables.loadCalls--;
                Wrapper.OnError("LoadData", error, reason, status);
            });
    }

    /// <summary>Sets the server clock from the service's; until the answer comes, and without one, it counts on as it was.</summary>
    public static void SetServerTime() =>
        bc?.ReadServerTime(json =>
            Variables.timeOnServer = GetPureResponse(json, includeResponse: true).Double("server_time", Variables.timeOnServer));

    private static void ApplyLoad(JsonData reply)
    {
        var profile = Players.localPlayer;
        SaveLoad.LoadLocalLists();
        var serverIsBehind = Deserialize.DeserializeAllData(reply, profile);
        // The |= operator does not short-circuit, so the device's copy is read even when the
        // server is already known to be behind.
        serverIsBehind |= SaveLoad.LoadAll(profile.versionID);
        Variables.serviceReady = true;
        // Zero means that no creation time is recorded yet, so the server clock supplies it.
        if (profile.stats.accountCreation == 0)
        {
            profile.stats.accountCreation = Variables.timeOnServer;
        }

        Serialize.ClearAllModifiedData();
        Cache.deletedAdv.AddRange(Deserialize.deprecatedAdventurers);
        Cache.deletedGear.AddRange(Deserialize.deprecatedGear);
        Cache.UpdateAll();
        SaveLoad.Loaded();

        // Only now, so that the upload carries whichever state won and its version number cannot decide the contest.
        fullUploadOwed = serverIsBehind;
        // The flag is set before this call because UpdateAllData does nothing when uploading is
        // not allowed; the next UpdateModifiedData then still sends everything.
        if (serverIsBehind)
        {
            Wrapper.UpdateAllData();
        }
    }

    /// <summary>
    /// A reply without a rating and a failed request both fall back to the rating in the player's
    /// stats.
    /// </summary>
    private static void LoadPvPRating()
    {
        var profile = Players.localPlayer;
        RunScript(
            "GetPvPRating",
            null,
            Overlay.None,
            data => profile.user.rating = Inner(data).Int("rating", profile.stats.pvpRating),
            _ => profile.user.rating = profile.stats.pvpRating);
    }
}
