using Velmoria.Achievements;
using Velmoria.Data;
using static Velmoria.Backend.Variables;

namespace Velmoria.UI;

// Badges are counted on request, never polled: whoever changes what one counts calls UpdateNotifications.
public sealed partial class UIHQ
{
    private const float BurstSeconds = 3;
    private const int EvolutionLevel = 5;

    public Notifications notifications { get; } = new();

    public static void UpdateNotifications() => instance?.CountBadges();

    /// <summary>For changes that come in bursts: counts once, shortly after the last.</summary>
    public static void UpdateNotificationsDelayed() => instance?.RestartRoutine(IEUpdateNotifications());

    private static IEnumerator<Wait> IEUpdateNotifications()
    {
        yield return Wait.Seconds(BurstSeconds);
        UpdateNotifications();
    }

    private static bool CanImprove(Adventurers.Adventurer adventurer) =>
        adventurer.unspentAttributes >= 1
        || adventurer.canUpgradeAbility
        || (adventurer.level >= EvolutionLevel && adventurer.role.evolvesInto.Any());

    private void CountBadges()
    {
        var unread = Friends.FriendChat.UnreadCount;
        notifications.friends.Show(unread > 0 ? $"{Math.Min(unread, 99)}" : Friends.Invitations.received.Any(friend => friend is not null) ? "!" : "");
        notifications.mercenaryGold.Show(Profile.mercenaryGold >= 1 ? "!" : "");
        if (AchievementDB.db is { } db)
        {
            notifications.unclaimedAchievement.Show(db.totalAP * Tools.ACHIEVEMENT_POINT_TO_GOLD > db.totalGold + 1 ? "!" : "");
        }

        notifications.completeQuest.Show(Profile.data.activeQuests.Count(quest => quest.isComplete));
        notifications.adventurerUpgrade.Show(Profile.data.adventurers.Count(CanImprove));
        notifications.keys.Show(Profile.keys);
        notifications.guild.Show(Profile.data.guild.hasGuild ? Guilds.GuildChat.Unread + (UIGuild.hasApplicants ? UIGuild.applicants.Count : 0) : 0);
        loginRep.Sprite = loginType switch
        {
            LoginType.Anonymous => Sprite.Named("icons/menu/Guest"),
            LoginType.Email => Sprite.Named("icons/menu/Letter"),
            LoginType.GameCenter or LoginType.GooglePlay => Sprite.Named("icons/menu/Platform"),
            _ => null,
        };
        loginRep.Node.Active = loginRep.Sprite is not null;
    }

    /// <summary>The badges on the menu's buttons.</summary>
    public sealed class Notifications
    {
        public readonly Badge completeQuest = new(), adventurerUpgrade = new(), unclaimedAchievement = new(), keys = new();

        /// <summary>Unread lines from friends, or an invitation to answer; and gold that lent mercenaries have earned.</summary>
        public readonly Badge friends = new(), mercenaryGold = new();

        /// <summary>The guild's unread chat lines and waiting applicants.</summary>
        public readonly Badge guild = new();

        /// <summary>Shown and hidden by the calendar itself.</summary>
        public readonly Badge dailyReward = new();
    }
}
