using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Entities;

namespace Velmoria.PVP;

// How match news reaches the arena: the match itself, the opponent's fighter, and its choice in a round.
public static partial class PVPData
{
    private static Players.Player World => Players.localPlayer.data;

    /// <summary>
    /// Reads a match from the service's match-making or from an accepted challenge. A match from the match-making is taken only by a
    /// lobby that is waiting for one; any other lobby gives it up at once, so that the opponent is not left waiting.
    /// </summary>
    public static void ParseMatch(JsonData message, bool isChallenge)
    {
        var lobby = Arena.lobby;
        if (!isChallenge && lobby?.m_state is not (State.InQueue or State.ParsingData))
        {
            GiveUp(message);
            return;
        }

        if (lobby is not null)
        {
            lobby.m_state = State.ParsingData;
            lobby.isAI = false;
        }

        var data = Arena.matchData = new MatchData { isChallenge = isChallenge, matchId = message.Text("matchId") };
        var (first, second) = (message.Text("profileId1"), message.Text("profileId2"));
        if (first == Players.localPlayer.user.id)
        {
            (data.player.id, data.enemy.id) = (first, second);
            data.enemy.rating = message.Int("enemyRating", data.enemy.rating);
            data.player.slotIndex = message.Int("playerSlot", -1);
            data.enemy.slotIndex = message.Int("enemySlot", -1);
        }
        else
        {
            (data.enemy.id, data.player.id) = (first, second);
            data.enemy.rating = message.Int("playerRating", data.enemy.rating);
            data.enemy.slotIndex = message.Int("playerSlot", -1);
            data.player.slotIndex = message.Int("enemySlot", -1);
        }

        if (lobby is null)
        {
            return;
        }

        if (isChallenge)
        {
            lobby.player.adventurer = ArenaArithmetic.GetAdventurer(data.player.slotIndex);
            lobby.ShowForChallenge();
        }

        if (lobby.player.adventurer is null)
        {
            Tell.Text("Null Adventurer. Please report this as a bug.");
            return;
        }

        Wrapper.PVP_GetEnemyAdventurer(data.enemy.id, data.enemy.slotIndex, ParseEnemyAdventurer, OnGetEnemyAdventurerFail);
    }

    /// <summary>The opponent's fighter, with its gear and reputations; the duel starts once it is here.</summary>
    public static void ParseEnemyAdventurer(JsonData message)
    {
        if (Arena.lobby is not { } lobby)
        {
            Tell.Text("ParseEnemyAdventurer: Armory is null. Please report this as a bug");
            return;
        }

        World.enemyAdventurers.Clear();
        World.enemyGear.Clear();
        if (!message.ContainsKey("adventurer"))
        {
            Tell.Text("Enemy did not have an adventurer. Please report this as a bug.");
            return;
        }

        var fighter = Deserialize.DeserializeAdventurer(Wrapper.GetDataFromKey(message["adventurer"]));
        World.enemyAdventurers.Add(fighter);
        lobby.enemy.adventurer = fighter;
        if (message.ContainsKey("gear"))
        {
            World.enemyGear.AddRange(Wrapper.GetObjectList(message["gear"]).Select(item => Deserialize.DeserializeGear(Wrapper.GetDataFromKey(item))));
        }

        if (message.GetValueOrDefault("fr") is string reputations)
        {
            ReadReputations(reputations);
        }

        if (message.ContainsKey("displayName"))
        {
            Arena.matchData.enemy.displayName = message.Text("displayName");
            Arena.matchData.player.displayName = Players.localPlayer.user.displayName;
        }

        lobby.m_state = State.MatchFound;
        lobby.ShowOpponent();
    }

    /// <summary>The opponent's choice for a round of the running duel.</summary>
    public static void ParseEnemyAttack(int attack, int round) => Arena.lobby?.EnemyMadeMove(round, (AttackType)attack);

    public static void OnGetEnemyAdventurerFail(string error) => Tell.Text($"{error}. please report this as a bug.");

    /// <summary>Each part that is a whole number becomes the opponent's standing with the faction at its place.</summary>
    public static void ReadReputations(string reputations)
    {
        var parts = reputations.Split(',');
        foreach (var (i, faction) in EntitiesData.factions.Index())
        {
            if (i < parts.Length && int.TryParse(parts[i], out var value))
            {
                faction.enemyReputation = value;
            }
        }
    }

    private static void GiveUp(JsonData message)
    {
        var own = Players.localPlayer.user.id;
        var opponent = message.Text("profileId1") == own ? message.Text("profileId2") : message.Text("profileId1");
        if (opponent != "")
        {
            Wrapper.PVP_Forfit(opponent);
        }

        Wrapper.PVP_SetPvPState("");
    }
}
