using System.Reflection;
using Velmoria.Data;
using Velmoria.Entities;

namespace Velmoria.Tests;

/// <summary>
/// Gives each test a new player, an empty stage with the run-long services, a data folder of its own and seeded dice. A test fails
/// when a callback or routine threw during it.
/// </summary>
public abstract class GameTest : IDisposable
{
    /// <summary>The server clock as a test starts: noon UTC on 1 June 2026.</summary>
    protected const double Noon = 1_780_315_200_000;

    private static readonly Dictionary<FieldInfo, object?> serverStateAtStart = typeof(Backend.Variables)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => !field.IsLiteral && !field.IsInitOnly)
        .ToDictionary(field => field, field => field.GetValue(null));

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmoria-test-");
    private readonly List<string> thrown = [];

    protected GameTest()
    {
        Stage.Reset();
        Prefs.Reset();
        Diagnostics.ForgetMissing();
        Log.Thrown += NoteThrown;
        Device.DataFolder = folder.FullName;
        Device.Credentials = new MemoryCredentials();
        ResetState();
        Tools.Ensure();
        Achievements.AchievementDB.Ensure();
        Rng.Seed(1);
    }

    protected static SummonerProfile Player => Players.localPlayer;

    protected static Players.Player World => Players.localPlayer.data;

    public virtual void Dispose()
    {
        Stage.Reset();
        Log.Thrown -= NoteThrown;
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(thrown);
    }

    /// <summary>Runs frames for that many game seconds.</summary>
    protected static void RunFor(float seconds, float frameSeconds = 0.05f)
    {
        for (var frame = 0; frame < MathF.Round(seconds / frameSeconds); frame++)
        {
            Stage.Step(frameSeconds);
        }
    }

    /// <summary>Makes every following draw land at that fraction of its range: 0 gives the lowest value, 1 the highest.</summary>
    protected static void FixDice(double fraction) => Rng.Use(new FixedRandom(fraction));

    /// <summary>Puts the static state back to what a new process has.</summary>
    protected static void ResetState()
    {
        foreach (var (field, value) in serverStateAtStart)
        {
            field.SetValue(null, value);
        }

        Backend.Variables.timeOnServer = Noon;
        Backend.Cache.deletedAdv.Clear();
        Backend.Cache.deletedGear.Clear();
        Backend.Cache.deletedQuests.Clear();
        Backend.Cache.deletedProps.Clear();
        Backend.Deserialize.deprecatedAdventurers.Clear();
        Backend.Deserialize.deprecatedGear.Clear();
        Backend.Offline.SaveLoad.lastTimeSaved = 10000;
        (Backend.Wrapper.lastTimeUpdated, Backend.BC.BCWrapper.minutesPlayed, Backend.BC.BCWrapper.bc) = (0, 0, null);
        (DailyRewards.RewardDB.monthStart, DailyRewards.RewardDB.lastCollectedDay, DailyRewards.RewardDB.lastCollectedDayStamp) = (0, 0, 0);
        HQ.HQProp.props.Clear();
        HQ.HQProp.allBuilt = false;
        Friends.FriendChat.entries.Clear();
        Friends.FriendsList.friends.Clear();
        Friends.Invitations.sent.Clear();
        Friends.Invitations.received.Clear();
        Friends.Invitations.ignored.Clear();
        UI.UIMercenary.userId = UI.UIFriendHQ.userId = "";
        Device.PlaysAlone = true;
        Guilds.GuildSearch.entries.Clear();
        Guilds.GuildChat.entries.Clear();
        UI.UIGuild.members.Clear();
        UI.UIGuild.applicants.Clear();
        (UI.UIGuild.hasApplicants, UI.UIGuild.needToUpdateGuild, UI.UIGuild.rankLoaded, UI.UIGuild.initialCheckForInvite) = (false, false, false, false);
        (UI.UIGuild.lastParsedScriptData, UI.UIGuild.guildRank, UI.UIGuild.totalPower, UI.UIGuild.level) = (null, -1, 0, 0);
        Backend.Functions.joinedGuild = false;
        Velmoria.Stats.Analytics.Stop();
        Variables.language = General.Language.English;
        Players.localPlayer = new SummonerProfile();
        Art.ArtColors.instance = new();
        (UI.UIQuestLoadout.quest, UI.UIQuestLoadout.viewing) = (null, false);
        UI.UIHQ.showPleaseReview = UI.UIHQ.showColorUnlocked = false;
        UI.UIQuestGenerator.isGuild = UI.UIAdventurers.onlyDead = Tutorials.Guide.inTutorial = false;
        UI.FocusInputField.lastTimeFocused = UI.RaycastBlocker.timeBlocked = 0;
        Optimization.Initializer.isLoading = Optimization.Initializer.initializingComponent = false;
        EntitiesData.ClearAllFactionRep();
        foreach (var template in Velmoria.Quests.QuestData.quests)
        {
            template.selectedQuality = General.Quality.White;
        }
    }

    private void NoteThrown(string where, Exception exception) => thrown.Add($"{where}: {exception}");

    private sealed class FixedRandom(double fraction) : Random(0)
    {
        public override int Next(int maxValue) => Next(0, maxValue);

        public override int Next(int minValue, int maxValue) => Math.Min(minValue + (int)((maxValue - minValue) * fraction), maxValue - 1);
    }
}
