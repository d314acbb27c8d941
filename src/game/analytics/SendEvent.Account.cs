/*
 * Turns sign-ups, friend and guild actions into analytics events by handing a name and key/value
 * pairs to this class's sending helpers. One action may carry different names and keys per
 * service: joining a guild is "join_group" to mobile but "guild_join" to the others. Friend and
 * member counts are read during the call, so calling before or after the lists change alters the
 * figure sent.
 */
using Velmoria.Data;
using Parameter = (string Key, object Value);

namespace Velmoria.Stats;

// Signing in, friends and guilds.
public static partial class SendEvent
{
    /// <summary>
    /// Null entries are skipped: five entries with two nulls count as 3.
    /// </summary>
    private static int FriendCount => Friends.FriendsList.friends.Count(friend => friend is not null);

    private static int GuildMemberCount => UI.UIGuild.members.Count;

    public static void LoginEvent() => ToMobile("login");

    public static void RegisterEmail() => Register("email");

    public static void RegisterGameCenter() => Register("GameCenter");

    public static void RegisterGooglePlay() => Register("GooglePlay");

    /// <summary>
    /// Bypasses Register, so no "complete_registration" goes to the social service.
    /// </summary>
    public static void RegisterAnon() => ToMobile("sign_up", ("method", "anonymous"));

    public static void FriendAdd(int friend_level)
    {
        // Runs on every call, so reporting one friend twice adds two.
        Profile.Count(stats => stats.friendsAdded++);
        ToEngineRegular("friend_add", ("fl", friend_level), ("plvl", playerLevel), ("fc", FriendCount));
    }

    public static void GuildCreate()
    {
        ToMobile("guild_created", [("level", playerLevel), ("friend_count", FriendCount), .. PlayTime]);
        ToSocial("guild_created", [.. PlayTime, PlayerLevel, ("friend_count", FriendCount)]);
        ToEngineRegular("guild_created", ("day", Days), ("mp", Minutes), ("plvl", playerLevel), ("fc", FriendCount));
    }

    public static void GuildJoin()
    {
        ToMobile("join_group", [("level", playerLevel), .. PlayTime]);
        ToSocial("guild_join", [PlayerLevel, .. PlayTime]);
        ToEngineRegular("guild_join", ("day", Days), ("mp", Minutes), ("mc", GuildMemberCount));
    }

    public static void GuildLeave() => ToEngineRegular("guild_leave", ("plvl", playerLevel), ("mc", GuildMemberCount));

    public static void GuildKick() => ToEngineRegular("guild_kick", ("mc", GuildMemberCount));

    public static void AdventurerBorrowed(Adventurers.Adventurer? adv)
    {
        // Null adds no pairs, leaving the player's level alone in the mobile and social event.
        Parameter[] borrowed = adv is null ? [] : [("adv_level", adv.level), ("adv_quality", adv.quality)];
        ToMobileAndSocial("adventurer_borrowed", [PlayerLevel, .. borrowed]);
        ToEngineRegular("adventurer_borrowed", ("plvl", playerLevel));
    }

    private static void Register(string method)
    {
        ToMobile("sign_up", ("method", method));
        ToSocial("complete_registration", [("registration_method", method)]);
    }
}
