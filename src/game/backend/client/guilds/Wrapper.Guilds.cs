/*
 * Passes the screens' guild requests on to BCWrapper, so that the screens need not name the
 * backend behind them. GetGuilds and LoadAndParseGuild first check Initializer.isLoading, and the
 * other methods forward at once, even during loading. Nothing is kept here: results come back
 * through the callbacks, handed on unchanged.
 */
using Velmoria.Backend.BC;
using Velmoria.Optimization;

namespace Velmoria.Backend;

// The guild, as the screens ask for it. Listing guilds and loading the player's own wait for the staged loader.
public static partial class Wrapper
{
    public static void GetGuilds(int page, string guildName, Action<JsonData> onSuccess, Action<string>? onFail = null)
    {
        // A call made while loading is dropped, not queued, and neither onSuccess nor onFail runs.
        // A screen that waits for an answer has to ask again later.
        if (!Initializer.isLoading)
        {
            BCWrapper.GetGuilds(page, guildName, onSuccess, onFail);
        }
    }

    /// <param name="quietly">For news that others made: the open hall takes it in without covering what the player is doing.</param>
    public static void LoadAndParseGuild(bool quietly = false)
    {
        // With no callback to take, a caller cannot tell that a call during loading was dropped.
        if (!Initializer.isLoading)
        {
            BCWrapper.LoadAndParseGuild(quietly);
        }
    }

    /// <summary>
    /// From here to RejectGuildJoinRequest a single required callback takes a string, and there is
    /// no onFail, so that string is all a caller has to tell outcomes apart.
    /// </summary>
    public static void ApplyToGuild(string guildId, Action<string> onComplete) => BCWrapper.ApplyToGuild(guildId, onComplete);

    public static void WithdrawApplication(string guildId, Action<string> onComplete) => BCWrapper.WithdrawApplication(guildId, onComplete);

    public static void AcceptGuildInvite(string guildId, Action<string> onComplete) => BCWrapper.AcceptGuildInvite(guildId, onComplete);

    public static void DeclineGuildInvite(string guildId, Action<string> onComplete) => BCWrapper.DeclineGuildInvite(guildId, onComplete);

    public static void ApproveGuildJoinRequest(string userId, Action<string> onComplete) => BCWrapper.ApproveGuildJoinRequest(userId, onComplete);

    public static void RejectGuildJoinRequest(string userId, Action<string> onComplete) => BCWrapper.RejectGuildJoinRequest(userId, onComplete);

    public static void QuitGuildInvite(Action? onSuccess = null, Action<string>? onFail = null) => BCWrapper.QuitGuildInvite(onSuccess, onFail);

    public static void CreateGuild(string guildName, Action<JsonData>? onSuccess = null, Action<string>? onFail = null) =>
        BCWrapper.CreateGuild(guildName, onSuccess, onFail);

    public static void ChangeGuildName(string newName, Action? onSuccess = null, Action<string>? onFail = null) =>
        BCWrapper.ChangeGuildName(newName, onSuccess, onFail);

    /// <summary>
    /// The other player is given by display name here, in ChangeGuildRank and in KickFromGuild,
    /// while the join request methods take a user id. Both are strings, so the compiler will not
    /// catch a mix-up.
    /// </summary>
    public static void InviteToGuild(string friendDisplayName, Action<JsonData>? onSuccess = null, Action<string>? onFail = null) =>
        BCWrapper.InviteToGuild(friendDisplayName, onSuccess, onFail);

    public static void ChangeGuildRank(
        string friendDisplayName, string newRank, Action<JsonData>? onSuccess = null, Action<string>? onFail = null) =>
        BCWrapper.ChangeGuildRank(friendDisplayName, newRank, onSuccess, onFail);

    public static void KickFromGuild(string displayName, Action<JsonData>? onSuccess = null, Action<string>? onFail = null) =>
        BCWrapper.KickFromGuild(displayName, onSuccess, onFail);

    public static void GetNominatedAdventurers(Action<JsonData>? onSuccess = null, Action<string>? onFail = null) =>
        BCWrapper.GetNominatedAdventurers(onSuccess, onFail);
}
