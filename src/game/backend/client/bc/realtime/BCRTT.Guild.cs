using Velmoria.Achievements;
using Velmoria.Audio;
using Velmoria.Data;
using Velmoria.Guilds;
using Velmoria.Localization;
using Velmoria.UI;

namespace Velmoria.Backend.BC;

// The guild's news, on its channel and in messages to one member.
public sealed partial class BCRTT
{
    private const float GuildChatToastSpacing = 5;
    private const float MemberLeftDelay = 15;

    private static readonly Color Green = new(0, 1, 0, 1);
    private static readonly Color Cyan = new(0, 1, 1, 1);
    private static readonly Color Red = new(1, 0, 0, 1);

    /// <summary>Engine time of the last toast of a guild chat line; more within five seconds are not toasted.</summary>
    public float lastTimeGuildChatNotification;

    private static Color QuestRed => General.GetQualityColor(General.Quality.Red);

    private static bool IsMe(string name) => name == Players.localPlayer.user.displayName;

    private static bool IsOwner => Players.localPlayer.data.guild.rank == Players.GuildRank.Owner;

    private static void Toast(string text, Color color) => Notifications.ShowNofitication(text, color);

    private static void Toast(string name, string key, Color color) => Toast($"{name} {LocalizationManager.GetText(key)}", color);

    /// <summary>The guild changed: an open hall takes the news in at once and in place, a closed one fetches it when it next opens.</summary>
    private static void RefreshGuild()
    {
        UIGuild.needToUpdateGuild = true;
        UIGuild.instance?.FollowNews();
    }

    private void GuildInvited(Message message)
    {
        Toast(message.body, "NOTIFICATION_GUILD_INVITED", Green);
        RefreshGuild();
    }

    private void GuildApproved(Message message)
    {
        Toast(message.body, "NOTIFICATION_GUILD_APPROVED", Green);
        Wrapper.LoadAndParseGuild();
    }

    private void GuildRejected(Message message)
    {
        Toast(message.body, "NOTIFICATION_GUILD_REJECTED", Color.White);
        RefreshGuild();
    }

    private void GuildKicked(Message message)
    {
        Toast(message.body, "NOTIFICATION_GUILD_KICKED", Red);
        Wrapper.LoadAndParseGuild();
    }

    private void GuildRankChanged()
    {
        Toast(LocalizationManager.GetText("NOTIFICATION_GUILD_RANKCHANGED"), Color.White);
        RefreshGuild();
    }

    /// <summary>Another member's rank changed; the one concerned is told by a message of their own.</summary>
    private void MemberRankChanged(Message message)
    {
        if (!IsMe(message.body))
        {
            RefreshGuild();
        }
    }

    private void MemberJoined(Message message)
    {
        if (!IsMe(message.body))
        {
            Toast(message.body, "NOTIFICATION_GUILD_MEMBERJOINED", Cyan);
            RefreshGuild();
        }
    }

    private void MemberKicked(Message message)
    {
        Toast(message.body, "NOTIFICATION_GUILD_MEMBERKICKED", Cyan);
        RefreshGuild();
    }

    /// <summary>Of several who leave within the delay, only the last is announced.</summary>
    private void GuildMemberLeft(Message message)
    {
        if (!IsMe(message.body))
        {
            RestartRoutine(IEGuildMemberLeft(message.body));
        }
    }

    private static IEnumerator<Wait> IEGuildMemberLeft(string name)
    {
        yield return Wait.Seconds(MemberLeftDelay);
        Toast(name, "NOTIFICATION_GUILD_MEMBERLEFT", QuestRed);
        RefreshGuild();
    }

    private void ProcessGuildChatMessage(Message message)
    {
        GuildChat.AddEntry(message.senderName, message.body, GuildChat.KeyOf(message.id, message.timeSent));
        if (Time.Now - lastTimeGuildChatNotification > GuildChatToastSpacing && !IsMe(message.senderName)
            && UIGuild.instance is not { IsShown: true })
        {
            lastTimeGuildChatNotification = Time.Now;
            Toast(message.senderName, "UI_HASSENTGUILDMESSAGE", Color.White);
            SFX.PlaySFX("MessageGuild");
        }

        UIHQ.UpdateNotificationsDelayed();
    }

    private void AdventurerNominated(Message message)
    {
        // The guild's channel brings the player's own nomination back to them, who need no news of it.
        if (message.senderId != Players.localPlayer.user.id)
        {
            Toast(message.senderName, "GUILD_ADVENTURERNOMINATED", Color.White);
        }

        if (IsOwner)
        {
            RefreshGuild();
        }
    }

    private void GuildQuestSelected() => GuildQuestNews("UI_GUILDQUESTSELECTED");

    private void GuildQuestDispatched() => GuildQuestNews("UI_GUILDQUESTDISPATCHED");

    private static void GuildQuestNews(string key)
    {
        Toast(LocalizationManager.GetText(key), QuestRed);
        if (!IsOwner)
        {
            Wrapper.LoadAndParseGuild();
        }
    }

    private void GuildQuestFailed()
    {
        Toast(LocalizationManager.GetText("UI_GUILDQUESTFAILED"), QuestRed);
        RefreshGuild();
    }

    /// <summary>The service has paid every member; this tells each what they got, and fetches it.</summary>
    private void GuildQuestComplete(Message message, int level)
    {
        var tookPart = message.body.Split(',').Contains(Players.localPlayer.user.id);
        var (went, stayed) = level switch
        {
            5 => ("2", "1"),
            10 => ("3", "1"),
            15 => ("4", "2"),
            _ => ("15", "3"),
        };
        var text = LocalizationManager.GetText(tookPart ? "UI_GUILDQUESTCOMPLETED15" : "UI_GUILDQUESTCOMPLETED");
        Toast(text.Replace("[VAL]", tookPart ? went : stayed), QuestRed);
        Wrapper.UpdateGoods(showLoading: false);
        RefreshGuild();
        AchievementDB.AddProgress("ACHIEVEMENT_COMPLETEGUILDQUESTS", 1);
    }
}
