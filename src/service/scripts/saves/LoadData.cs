using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>Everything the game needs at its start: the saved state, what only the service holds, and the operator's switches.</summary>
internal sealed class LoadData : Script
{
    private const int LegendaryBosses = 18;

    protected override bool Completes => true;

    // The one thing a load changes. The rest is read afresh at a retry too, so that its receipt is not a copy of the whole state.
    protected override JsonNode Run(Player player, JsonObject arguments) =>
        new JsonObject { ["mercenariesBorrowd"] = player.Counters.Take(Counters.MercenariesBorrowed) };

    protected override JsonObject CompleteResponse(Player player, JsonObject ran)
    {
        var counters = player.Counters;
        var reply = new JsonObject
        {
            ["status"] = "success",
            ["timeOnServer"] = player.Now,
            ["allData"] = player.Save.Read(),
            ["goods"] = counters.Stock(),
            ["freeRefresh"] = counters[Counters.FreeRefresh],
            ["lastOstrelReward"] = counters[Counters.LastOstrelReward],
            ["mercenaryGold"] = counters[Counters.MercenaryGold],
            ["tanvocRep"] = counters[Counters.TanvocPenalty],

            // The game adds this to its own total at every load.
            ["mercenariesBorrowd"] = ran["mercenariesBorrowd"]?.DeepClone(),
            ["identities"] = new JsonObject { [nameof(IdentityKind.Email)] = player.ReadAccount().Email ?? "" },
            ["legendaryType"] = player.Now / TimeSpan.MillisecondsPerDay % LegendaryBosses,
            ["friendsList"] = GetFriends.ListOf(player),
            ["guild"] = GuildReply.For(player),
            ["offlineMessages"] = OfflineChat.TakeAll(player),
        };
        if (SetEntity.Read(player, SetEntity.Colors) is { } colors)
        {
            reply["colors"] = colors;
        }

        AddSwitches(reply, player.Settings);
        if (player.Settings.Message is { } message && message.AccountIds?.Contains(player.Id) != false)
        {
            AddMessage(reply, message);
        }

        return reply;
    }

    private static void AddSwitches(JsonObject reply, ServiceSettings settings)
    {
        reply["androidVersion"] = settings.RequiredVersion;
        reply["storePage"] = settings.StorePage;
        reply["tokenMultiplier"] = settings.TokenMultiplier;
        reply["disablePVP"] = settings.DisablePvp;
        reply["disableGuildQuests"] = settings.DisableGuildQuests;
        if (settings.DisabledShopItems.Count > 0)
        {
            reply["disableFairyShop"] = string.Join(',', settings.DisabledShopItems);
        }
    }

    private static void AddMessage(JsonObject reply, ServerMessage message)
    {
        reply["messageTitle"] = message.Title;
        reply["serverMessage"] = message.Text;
        reply["ArabicTitle"] = message.ArabicTitle ?? message.Title;
        reply["ArabicMessage"] = message.ArabicText ?? message.Text;
    }
}
