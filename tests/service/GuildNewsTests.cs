/*
 * Follows a guild's messages to see who receives them and who may send them. Ada owns the guild,
 * Bo joins by applying, and Cy starts outside and joins by invitation. Each step makes a call and
 * then uses Hear to take what reached a player, so pushes left unread would turn up in a later
 * check.
 */
using static Velmoria.Service.Tests.GuildTests;
using static Velmoria.Service.Tests.RealtimeTests;

namespace Velmoria.Service.Tests;

public sealed class GuildNewsTests
{
    [Theory, BothTransports]
    public async Task TheGuildsNewsTravelsOnlyWhereItsRanksAllow(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (ada, bo, cy) = (Player(world, "Ada"), Player(world, "Bo"), Player(world, "Cy"));
        var wolves = Id(ada.Run("CreateGuild", Name("Iron Wolves")));
        var hall = "guild:" + wolves;
        bo.Run("ApplyToGuild", Guild(wolves));
        ada.Run("AcceptGuildApplicant", User(bo));
        Assert.Equal(["Iron Wolves"], Hear(bo).Select(Body));
        Join(ada, hall);
        Join(bo, hall);
        Assert.Equal(Reason.NotAllowed, cy.Ask((ok, fail) => cy.Client.JoinChannel(hall, 10, ok, fail)).Reason);
        Assert.Equal(Reason.NotAllowed, Post(cy, hall, "let me in", record: true).Reason);

        // Even the owner cannot send an invitation as a plain message. The real one reaches Cy
        // when InviteToGuild runs.
        Assert.Equal(Reason.NotAllowed, Send(ada, Chat("Iron Wolves", "guildInvite"), cy).Reason);
        ada.Run("InviteToGuild", """{"displayName":"Cy"}""");
        Assert.Equal(["Iron Wolves"], Hear(cy).Select(Body));
        foreach (var code in (string[])["guildInvite", "guildKick", "guildRejected"])
        {
            Assert.Equal(Reason.NotAllowed, Send(bo, Chat("Iron Wolves", code), cy).Reason);
        }

        Post(bo, hall, "for the pack", record: true).Data();
        Assert.Equal(["for the pack"], Hear(ada).Select(Body));
        // Takes Bo's copy of his own post, so that it does not appear among the news expected
        // later.
        Hear(bo);

        // A new rank is told to the member and to the guild, by the service alone.
        cy.Run("AcceptGuildInvite", Guild(wolves));
        Join(cy, hall);
        Assert.Equal(Reason.NotAllowed, Post(cy, hall, "Cy", record: false, code: "memberRank").Reason);
        ada.Run("ChangeGuildStatus", $$"""{"userId":"{{Id(bo)}}","role":"ADMIN"}""");
        Assert.Equal([("memberRank", "Bo")], Hear(cy).Select(News));
        // Bo gets two pushes, one to him and one to the guild. Sorting them makes the check
        // independent of which arrives first.
        Assert.Equal([("guildRank", "Iron Wolves"), ("memberRank", "Bo")], Hear(bo, 2).Select(News).Order());
        Assert.Equal([("memberRank", "Bo")], Hear(ada).Select(News));
        bo.Run("LeaveGuild");
        Assert.Equal(["Bo"], Hear(ada).Select(Body));
        // Having left, Bo can no longer post to the hall, and nothing more has reached him.
        Assert.Equal(Reason.NotAllowed, Post(bo, hall, "still here?", record: false).Reason);
        Assert.Empty(bo.Heard);
    }

    /// <summary>
    /// Reduces a push to its code and body. A push of kind Message nests its content under
    /// "message", while other kinds hold it at the top.
    /// </summary>
    private static (string Code, string Body) News(Push push)
    {
        var data = JsonNode.Parse(push.Json)!;
        var content = push.Kind == PushKind.Message ? data["message"]!["content"]! : data["content"]!;
        return ((string)content["code"]!, (string)content["body"]!);
    }
}
