using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Icons;
using Velmoria.UI;
using Velmoria.UI.Confirmation;
using Adventurer = Velmoria.Data.Adventurers.Adventurer;
using static Velmoria.Localization.LocalizationManager;
using static Velmoria.PVP.PVPData;

namespace Velmoria.PVP;

/// <summary>
/// The arena lobby: the line-up of four, the tokens, the rank and rating, the queue, and the duel that it starts. Its state drives what
/// shows; a rated match costs a token, spent by the service, and is marked on the device so that one abandoned counts as a loss.
/// The name is the arena's of old: this is the lobby where duels are found, not the armoury screen, which is <see cref="UI.UIArmory"/>.
/// </summary>
public sealed partial class Armory : Screen<Armory>, ILobby
{
    public const int Slots = 4;
    private const float StartDelay = 1.5f;
    private const string EnemyRatingPref = "pvpEnemyRating";
    private const string AgainstComputerPref = "pvpAgainstComputer";

    public Opponent player = new();
    public Opponent enemy = new();

    /// <summary>Engine time at which the player last joined the queue.</summary>
    public float timeQueueJoined;

    private State state = State.NotQueued;
    private bool alreadySawConfirmation;
    private bool pendingLineupUpload;
    private MatchSearch? search;

    /// <summary>The instance exists and is shown.</summary>
    public static bool isActive => instance is { IsShown: true, Enabled: true };

    public static int lineupCount => World.adventurers.Count(adv => adv.pvpSlot >= 0);

    public State m_state
    {
        get => state;
        set
        {
            if (state == value)
            {
                return;
            }

            var from = state;
            state = value;
            OnStateChanged(from, value);
            if (value == State.InQueue && pendingLineupUpload)
            {
                UpdateServer();
            }
            else if (value == State.MatchFound)
            {
                SpendForMatch();
            }
        }
    }

    private static Players.Player World => Players.localPlayer.data;

    public static Adventurer? GetAdventurer(int slotIndex) => ArenaArithmetic.GetAdventurer(slotIndex);

    /// <summary>The duel's arithmetic, under the lobby's names: kept by <see cref="ArenaArithmetic"/>.</summary>
    public static int GetHealth(Adventurer adv) => ArenaArithmetic.GetHealth(adv);

    public static int GetValue(Adventurer adv, AttackType type) => ArenaArithmetic.GetValue(adv, type);

    /// <summary>1 when the first attack beats the second, -1 when the second wins, 0 for equal types or anything else.</summary>
    public static int Wins(AttackType attack1, AttackType attack2) => ArenaArithmetic.Wins(attack1, attack2);

    public static float GetK() => ArenaArithmetic.GetK();

    /// <summary>The signed change of the local player's rating for a win or a loss of the current match.</summary>
    public static int GetELOChange(bool victory) => ArenaArithmetic.GetELOChange(victory);

    Opponent ILobby.player => player;

    Opponent ILobby.enemy => enemy;

    bool ILobby.isAI
    {
        get => match.isAI;
        set => match.isAI = value;
    }

    void ILobby.EnemyMadeMove(int round, AttackType attack) => match.EnemyMadeMove(round, attack);

    void ILobby.ShowForChallenge()
    {
        PvPChallenge.instance?.Hide();
        UIHideAll.HideAll();
        Panels.Open(PanelId.Arena);
    }

    /// <summary>A match being set up, or a duel not yet decided: the opponent, and the service, still wait on the player.</summary>
    public bool IsMatchOpen => m_state == State.ParsingData || (m_state == State.MatchFound && match.duel is { victory: null });

    /// <summary>
    /// The player gives up the match being set up, or the duel: a loss, told to the opponent. A duel already decided, by its last
    /// round, by the opponent or by the service, is closed for both: giving it up then changes nothing and tells nobody.
    /// </summary>
    public static void Forfit()
    {
        if (instance is { IsMatchOpen: true } lobby)
        {
            GiveUp(lobby, tellOpponent: true);
        }
    }

    /// <summary>The service has closed the duel without the player, who lost it: booked as a forfeit, which the service has told.</summary>
    public static void ForfitClosedDuel()
    {
        if (instance is { IsMatchOpen: true } lobby)
        {
            GiveUp(lobby, tellOpponent: false);
        }
    }

    private static void GiveUp(Armory lobby, bool tellOpponent)
    {
        var data = Match.matchData;
        var decidedNow = lobby.match.Forfit();
        if (!decidedNow && lobby.match.duel is null && !data.isChallenge && Prefs.GetString(Tools.PREFS.PVP_STATE) == PVPState.IN_MATCH.ToString())
        {
            Wrapper.PVP_ChangeELO(false);
        }

        if (tellOpponent && data.enemy.id != "" && !lobby.match.isAI)
        {
            Wrapper.PVP_Forfit(data.enemy.id);
        }

        Wrapper.PVP_SetPvPState("");
        lobby.m_state = State.NotQueued;
    }

    public void FindMatch()
    {
        SFX.PlaySFX("Select");
        if (Backend.Variables.disablePVP)
        {
            UIPopup.ShowKey("NOTIFICATION_DISABLED_PVP");
            return;
        }

        if (Players.localPlayer.pvpTokens < 1)
        {
            ShowOutOfTokens();
            return;
        }

        var lineup = World.adventurers.Where(adv => adv.pvpSlot >= 0).ToList();
        if (lineup.Count < Slots)
        {
            UIPopup.ShowKey("PVP_FINDMATCH_ERROR");
            return;
        }

        player.adventurer = lineup[Rng.Range(0, lineup.Count)];
        if (alreadySawConfirmation)
        {
            m_state = State.InQueue;
            return;
        }

        alreadySawConfirmation = true;
        UIConfirmation.ShowConfirmation(new ConfirmationData.Entry
        {
            desc = GetText("PVP_CONSUMETOKEN"),
            costGeneric = 1,
            genericCostIcon = IconsGear.GetResourceIcon(GearData.ResourceType.PvPToken),
            buttons =
            [
                ConfirmationData.ButtonType.Of("UI_CONFIRM", ConfirmationData.ButtonColor.Green, ConfirmFindMatch),
                ConfirmationData.ButtonType.Of("UI_CANCEL"),
            ],
        });
    }

    public void ConfirmFindMatch() => m_state = State.InQueue;

    /// <summary>The service is told at once, so that nobody is paired with a player who has gone.</summary>
    public void ExitQueue()
    {
        SFX.PlaySFX("Select");
        Wrapper.PVP_SetPvPState("");
        m_state = State.NotQueued;
    }

    /// <summary>An occupied slot is emptied; an empty one opens the picker for it. Only while the lobby is not queued.</summary>
    public void ShowSelection(int index)
    {
        if (m_state != State.NotQueued)
        {
            return;
        }

        if (ClearAtIndex(index))
        {
            return;
        }

        UIQuestAdventurerSelection.Open(index);
    }

    public bool ClearAtIndex(int index)
    {
        if (GetAdventurer(index) is not { } held)
        {
            return false;
        }

        held.pvpSlot = -1;
        Cache.UpdateData(Cache.Type.adventurers);
        UpdateCandidates(true);
        return true;
    }

    public void ShowTokenTooltip() => UIPopup.ShowResourceTip(GearData.ResourceType.PvPToken);

    public static void ShowAttackTooltip(int type)
    {
        if (type is >= 0 and <= 2)
        {
            var name = ((string[])["ATTACK", "BLOCK", "SKILL"])[type];
            UIPopup.ShowTitleAndText(GetText($"PVP_{name}_TITLE"), GetText($"PVP_{name}_DESC"));
        }
    }

    public void ShowRoleTooltip(int slotIndex) =>
        UIAdventurers.RoleTooltip(slotIndex switch { 10 => player.adventurer, 11 => enemy.adventurer, _ => GetAdventurer(slotIndex) });

    public void ShowRatingTooltip(bool enemySide) => ShowRatingTip(enemySide);

    /// <summary>Explains the rank of the player, or of the current opponent.</summary>
    public static void ShowRatingTip(bool enemySide)
    {
        var rating = enemySide ? Match.matchData.enemy.rating : Players.localPlayer.user.rating;
        Log.Info($"{enemySide}: {rating}");
        var name = ArenaArithmetic.RankOf(rating).ToString().ToUpperInvariant();
        UIPopup.ShowIconAndTitleAndText(IconsGeneric.GetPVPRank(rating), GetText($"RANK_{name}"), GetText($"RANK_{name}DESC"));
    }

    /// <summary>Redraws the slots; <paramref name="updateServer"/> has the line-up sent before the next search.</summary>
    public void UpdateCandidates(bool updateServer)
    {
        for (var i = 0; i < Slots; i++)
        {
            ShowSlot(i, GetAdventurer(i));
        }

        ShowFindMatchEnabled(lineupCount >= Slots);
        pendingLineupUpload = updateServer;
    }

    protected override void OnCreated() => Arena.Open(this);

    protected override void OnDestroyed() => Arena.Close(this);

    protected override void OnShown()
    {
        ShowTokens();
        OnStateChanged(state, state);
        UpdateRankIconAndText();
        if (Prefs.GetString(Tools.PREFS.PVP_STATE) == PVPState.IN_MATCH.ToString())
        {
            BookAbandonedMatch();
        }

        ShowPlayerName(Players.localPlayer.user.displayName);
    }

    protected override void OnHidden()
    {
        if (match.duel is { victory: null } && m_state == State.MatchFound)
        {
            Forfit();
        }
        else if (m_state is State.InQueue or State.ParsingData)
        {
            Wrapper.PVP_SetPvPState("");
        }

        m_state = State.NotQueued;
        if (pendingLineupUpload)
        {
            UpdateServer();
        }
    }

    protected override void OnFrame()
    {
        ShowTokens();
        if (search is null || m_state is not (State.InQueue or State.ParsingData))
        {
            return;
        }

        var step = search.Advance(Time.Delta, searching: m_state == State.InQueue);
        ShowQueueTime(search.m_timer);
        if (step.IsSearch)
        {
            Wrapper.PVP_FindMatch(step.Window, player.adventurer?.pvpSlot ?? 0, OnMatchFindSuccess, OnMatchFindFail);
        }
        else if (step.Computer)
        {
            StartAIMatch();
        }
    }

    private void OnMatchFindSuccess(JsonData reply)
    {
        // A search answered after the player left the queue, or after the match began, changes nothing.
        if (m_state == State.InQueue && reply.GetValueOrDefault("matchState") as string == "FOUND")
        {
            m_state = State.ParsingData;
        }
    }

    private static void OnMatchFindFail(string error) => Log.Warning($"FindMatch failed: {error}");

    // The service begins a match against the computer only while the player still waits in its queue.
    private void StartAIMatch() => Wrapper.PVP_SetPvPState(PVPState.IN_MATCH.ToString(), StartAIMatchSuccess, StartAIMatchFail);

    private void StartAIMatchSuccess(JsonData reply)
    {
        if (m_state == State.InQueue && reply.GetValueOrDefault("computer") is true)
        {
            GenerateAIEnemy();
            m_state = State.MatchFound;
        }
    }

    // The lobby goes on waiting, with no search left, until the player leaves the queue.
    private void StartAIMatchFail(string error)
    {
        Log.Warning($"The match against the computer did not begin: {error}");
        if (m_state == State.InQueue)
        {
            UIPopup.ShowKey("PVP_NOMATCHFOUND");
        }
    }

    /// <summary>The opponent when nobody is found: made to mirror the player's fighter, under the computer's name.</summary>
    public void GenerateAIEnemy()
    {
        Match.matchData = new MatchData();
        Match.matchData.enemy.rating = ComputerOpponent.RatingNear(Players.localPlayer.user.rating);
        Match.matchData.enemy.displayName = ComputerOpponent.DisplayName;
        match.isAI = true;
        enemy.adventurer = ComputerOpponent.Generate(player.adventurer!);
        ShowDuelNames();
    }

    private void OnStateChanged(State from, State to)
    {
        switch (to)
        {
            case State.MatchFound:
                Music.SetState(Music.State.Map);
                Match.pvpState = PVPState.IN_MATCH;
                match.Prepare(player.adventurer!, enemy.adventurer!);
                RestartRoutine(StartAfterDelay());
                break;
            case State.InQueue:
                Match.pvpState = PVPState.IN_QUEUE;
                Wrapper.EnableMatchMaking();
                if (from != to)
                {
                    timeQueueJoined = Time.Now;
                }

                search = new MatchSearch(Players.localPlayer.user.rating, Time.Now - timeQueueJoined);
                break;
            case State.NotQueued:
                Music.SetState(Music.State.HeadQuarters);
                Match.pvpState = PVPState.None;
                StopRoutine(nameof(StartAfterDelay));
                UpdateCandidates(false);
                break;
        }

        ShowState(to);
    }

    private IEnumerator<Wait> StartAfterDelay()
    {
        yield return Wait.Seconds(StartDelay);
        match.Begin();
    }

    // The service has spent the token of a rated match; the device keeps the mark of a match under way until it is booked.
    private void SpendForMatch()
    {
        SFX.PlaySFX("PvPMatchFound");
        if (Match.matchData.isChallenge)
        {
            return;
        }

        Players.localPlayer.pvpTokens = Math.Max(Players.localPlayer.pvpTokens - 1, 0);
        ShowTokens();
        Prefs.SetString(Tools.PREFS.PVP_STATE, PVPState.IN_MATCH.ToString());
        Prefs.SetInt(EnemyRatingPref, Match.matchData.enemy.rating);
        Prefs.SetInt(AgainstComputerPref, match.isAI ? 1 : 0);
        Prefs.Save();
    }

    // A match left unfinished, even by a game that was killed, is lost against the opponent that it was set up with, whose rating a
    // new start of the game would otherwise no longer know.
    private void BookAbandonedMatch()
    {
        Match.matchData.enemy.rating = Prefs.GetInt(EnemyRatingPref, Match.matchData.enemy.rating);
        match.isAI = Prefs.GetInt(AgainstComputerPref) == 1;
        Wrapper.PVP_ChangeELO(false);
        Prefs.SetString(Tools.PREFS.PVP_STATE, "");
        Prefs.Save();
    }

    private void UpdateServer()
    {
        Log.Info("updating server");
        pendingLineupUpload = false;
        Wrapper.UpdateModifiedData(force: true);
    }

    private void ShowOutOfTokens() => UIConfirmation.ShowConfirmation(new ConfirmationData.Entry
    {
        title = GetText("PVP_TOKEN"),
        desc = GetText("PVP_NOTOKENS"),
        costGems = 15,
        buttons = [new(GetText("OFFER_FABLEDSET_CONFIRM"), 2, "pvp.token"), ConfirmationData.ButtonType.Of("OFFER_FABLEDSET_NO")],
    });
}
