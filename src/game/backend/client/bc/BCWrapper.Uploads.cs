/*
 * Sends the player's state to the server, whole or as a delta, and posts leaderboard scores.
 * UpdateAllData and UpdateModifiedData both end in Upload, which raises the version, sends the
 * payload and saves on the device. The shared fullUploadOwed flag, also set by the load, decides
 * which kind goes out, and stays set until a whole payload has been accepted.
 */
using Velmoria.Achievements;
using Velmoria.Backend.Offline;
using Velmoria.Data;
using Velmoria.Online;

namespace Velmoria.Backend.BC;

public static partial class BCWrapper
{
    /// <summary>
    /// In seconds, so three hours.
    /// </summary>
    private const float LeaderboardSpacing = 10800;

    /// <summary>Game time up to which the minutes played have been counted.</summary>
    public static float minutesPlayed;

    // The server lacks something that no change mark tells of. A delta would raise its version number and so bury the device's copy.
    private static bool fullUploadOwed;

    public static void UpdateAllData()
    {
        if (Wrapper.MayUpload())
        {
            // Kept as a flag rather than passed along, so that after a failed upload the next one
            // is whole again.
            fullUploadOwed = true;
            Upload();
        }
    }

    public static void UpdateModifiedData()
    {
        if (!Variables.loggedOut)
        {
            Prefs.SetInt(Tools.PREFS.LOGIN_TYPE, (int)Variables.loginType);
        }

        Upload();
        // The server clock runs in milliseconds and the spacing in seconds. With a last post at
        // 100000, a call at 110800 posts nothing and one at 110801 does.
        var now = Variables.timeOnServer / 1000;
        var lastPosted = Prefs.GetFloat(Tools.PREFS.PERIODIC_LEADERBOARD_TIMER);
        if (Players.localPlayer.user.displayName != "" && now - lastPosted > LeaderboardSpacing)
        {
            // Stored before the scores go out, so a post that fails is not tried again until the
            // spacing has passed.
            Prefs.SetFloat(Tools.PREFS.PERIODIC_LEADERBOARD_TIMER, (float)now);
            UpdatePeriodicLeaderboards();
        }

        Prefs.Save();
    }

    public static void AddGenericScore(string board, int score, string guildId = "", JsonData? extraData = null) =>
        Client.PostScore(board, score, guildId, extraData is null ? "" : Json.Write(extraData));

    public static void UpdateBorrowedData(bool showLoading)
    {
        // Before a successful load the profile does not yet hold the player's state, so nothing is
        // sent.
        if (Variables.successfulLoad)
        {
            var request = new JsonData { ["borrow"] = Serialize.SerializeBorrowed(Players.localPlayer.data) };
            RunScript("UpdateBorrowed", request, LoadingIf(showLoading), null, null, Delivery.UntilAnswered);
        }
    }

    public static void UpdateOwnedColors()
    {
        if (Variables.successfulLoad)
        {
            Client.SetEntity("colors", Json.Write(Serialize.SerializeColors()));
        }
    }

    private static void Upload()
    {
        var profile = Players.localPlayer;
        profile.versionID++;
        profile.savedBy = SaveLoad.DeviceMark;
        // Copied because another upload may raise versionID before this answer comes; Accepted
        // must get the version that this request belongs to.
        var version = profile.versionID;
        profile.stats.lastLogin = Variables.timeOnServer;
        profile.stats.minutesPlayed += (int)((Time.Now - minutesPlayed) / 60);
        minutesPlayed = Time.Now;

        // Also copied, since the flag may change while the request is under way.
        var whole = fullUploadOwed;
        var payload = whole ? Payload.Full() : Payload.Delta();
        Variables.updateCalls++;
        Client.RunScript(
            whole ? "UpdateData" : "UpdateModifiedData",
            payload.Text,
            _ =>
            {
                Variables.updateCalls--;
                SaveLoad.Accepted(version);
                // Accept has to stand first: with the operands swapped, && would skip it for every
                // delta.
                if (payload.Accept() && whole)
                {
                    fullUploadOwed = false;
                }
            },
            (status, reason, error) =>
            {
                Variables.updateCalls--;
                Log.Error($"UpdateAllData Failed | {status}  {reason}  {error}");
            });
        // Saves on the device without waiting for the server's answer, so the state is kept there
        // even if the upload fails.
        SaveLoad.UpdateAll(force: true);
    }

    private static void UpdatePeriodicLeaderboards()
    {
        var profile = Players.localPlayer;
        // Sums both ratings over all adventurers and rounds up only at the end: 10.25 + 5.5 and 7
        // make 22.75, posted as 23.
        var power = profile.data.adventurers.Aggregate(0f, (sum, each) => sum + (each.cachedDamageRating + each.cachedSurvivalRating));
        var details = new JsonData { ["power"] = (int)MathF.Ceiling(power), ["gold"] = profile.gold };
        AddGenericScore(Tools.LEADERBOARD_OSTRELS, profile.level, "", details);
        if (AchievementDB.db is { } achievements)
        {
            AddGenericScore(Tools.LEADERBOARD_ACHIEVEMENTS, achievements.totalAP);
        }

        if (profile.data.guild is { hasGuild: true } guild)
        {
            AddGenericScore(Tools.LEADERBOARD_GUILDS, UI.UIGuild.totalPower, guild.guildId, new JsonData { ["members"] = UI.UIGuild.members.Count });
        }
    }
}
