namespace Velmoria.Data;

public static partial class Players
{
    public sealed partial class Player
    {
        /// <summary>The player's guild membership.</summary>
        public sealed class Guild
        {
            public string guildId = "";
            public string guildName = "";

            /// <summary>The rank as the server spells it.</summary>
            public string playerRank = "";

            public GuildRank rank = GuildRank.Member;
            public GuildQuests availableQuests = new();
            public GuildQuests activeQuests = new();

            public bool hasGuild => guildName.Length >= 2 && !isInvited;

            public bool isInvited => Guilds.GuildSearch.entries.Exists(entry => entry is { invitedTo: true });

            /// <summary>The guild's channel on the live connection.</summary>
            public string channelId => "guild:" + guildId;

            /// <summary>Takes the name and rank that the server reports; an empty name means no guild.</summary>
            public void ParseGuild(string? name, string? rankText)
            {
                if (string.IsNullOrEmpty(name))
                {
                    guildName = playerRank = "";
                    return;
                }

                guildName = name;
                playerRank = rankText ?? "";
                rank = rankText switch
                {
                    "owner" => GuildRank.Owner,
                    "admin" => GuildRank.Admin,
                    _ => GuildRank.Member,
                };
            }
        }
    }
}
