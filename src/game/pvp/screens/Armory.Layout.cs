/*
 * Builds the arena window and switches its three views: the lobby with lineup and queue, the
 * notice of a found match, and the duel. Build first makes the fighter views, lineup slots and
 * duel nodes, hands the duel's parts to a new Match, and then lays out the window, keeping in
 * fields the widgets that change later. From then on ShowState picks the view from the lobby's
 * state, and the other Show methods write into those fields, so Build must have run before them.
 */
using Velmoria.Icons;
using Velmoria.UI;
using static Velmoria.PVP.PVPData;

namespace Velmoria.PVP;

public sealed partial class Armory
{
    private readonly List<LineupSlot> slots = [];
    private Node lobbyView = null!, queueView = null!, foundView = null!, duelView = null!, findButton = null!;
    private Image rankIcon = null!;
    private Label ratingValue = null!, coinCountText = null!, queueTime = null!, playerName = null!;
    /// <summary>
    /// Starts at -1, which differs from a count of zero or more, so the first ShowTokens writes the
    /// label even when the player has no tokens.
    /// </summary>
    private int tokensShown = -1;

    public Match match { get; private set; } = null!;

    internal VictoryScreen victory { get; } = new();

    protected override Node Build()
    {
        var playerView = new FighterView();
        var enemyView = new FighterView();
        // The slots must be in the list before Lobby runs below, since it lays out the roots it
        // finds there.
        slots.AddRange(Enumerable.Range(0, Slots).Select(index => new LineupSlot(() => ShowSelection(index))));
        // Duel comes before the Match because its out values are nodes that the Match is given.
        // Its attack buttons read the match property only when pressed, so that may still be null
        // here.
        var duel = Duel(playerView, enemyView, out var timer, out var grid, out var waiting, out var skillIcon);
        match = new Match
        {
            armory = this,
            playerView = playerView,
            enemyView = enemyView,
            timer = timer,
            attackGrid = grid,
            waitingOnEnemyGO = waiting,
            selectionSkillIcon = skillIcon,
        };
        // The end screen starts hidden and is not among the views that ShowState switches:
        // ShowVictoryScreen and the screen's own button do that.
        return Kit.Window("PVP_TITLE", CloseOrForfeit, new Node("Arena", Lobby(), Found(), duel.With(match), victory.Root.Hidden()), 1680, 940);
    }

    /// <summary>
    /// Closing is refused only while m_state is MatchFound and a duel exists whose victory is still
    /// null. With no duel yet, or a decided one, the window closes.
    /// </summary>
    private void CloseOrForfeit()
    {
        if (m_state == State.MatchFound && match.duel is { victory: null })
        {
            match.ShowCantExit();
        }
        else
        {
            Close();
        }
    }

    /// <summary>
    /// queueView and findButton take turns in the bottom row: ShowState shows the first in InQueue
    /// and the second in NotQueued.
    /// </summary>
    private Node Lobby() =>
        Kit.Column(
                Kit.Row(
                        Kit.Row(
                                Kit.Icon(null, 80).Ref(out rankIcon),
                                Kit.Text("PVP_RATING", TextStyle.OnDark).OneLine(),
                                Kit.Label("", TextStyle.OnDark.Sized(38)).OneLine().Unmirrored().Ref(out ratingValue))
                            .Spaced(10).OnPill().Named("Rank").Tappable(() => ShowRatingTooltip(false)),
                        Kit.Label("", TextStyle.Strong).OneLine().Grow().Ref(out playerName),
                        Kit.Row(Kit.Icon("icons/resources/PvPToken", 64), Kit.Label("", TextStyle.OnDark.Sized(36)).OneLine().Unmirrored().Ref(out coinCountText))
                            .Spaced(6).OnPill().Named("Tokens").Tappable(ShowTokenTooltip),
                        Kit.Button("PVP_ARMORY", OpenArmory, ButtonLook.Cool).Wide(300))
                    .Spaced(16).Tall(96),
                Kit.Row(slots.Select(slot => slot.Root)).Spaced(18).Grow(),
                Kit.Row(
                        AttackHelp(0, "arena/physical"), AttackHelp(1, "arena/block"), AttackHelp(2, "arena/skill"),
                        Kit.Text("PVP_LINEUP_HINT", TextStyle.Body.Sized(26)).Grow(),
                        Kit.Row(
                                Kit.Icon("arena/searching", 72),
                                Kit.Column(Kit.Text("PVP_SEARCHING", TextStyle.Strong.Sized(26)), Kit.Label("", TextStyle.Body).OneLine().Unmirrored().Ref(out queueTime))
                                    .Spaced(0).Wide(300),
                                Kit.Button("PVP_LEAVEQUEUE", ExitQueue, ButtonLook.Red).Wide(260))
                            .Spaced(12).OnInset().Ref(out queueView),
                        Kit.Button("PVP_FINDMATCH", FindMatch, ButtonLook.Green).Wide(340).Ref(out findButton))
                    .Spaced(16).Tall(120))
            .Spaced(18).Fill().Ref(out lobbyView);

    private static Node AttackHelp(int type, string icon) => Kit.RoundSign(icon, ButtonLook.Wood, 92).Tappable(() => ShowAttackTooltip(type));

    private Node Found() =>
        Kit.Column(Kit.Icon("arena/banner", 480).Tall(120).Holding(Kit.Text("PVP_MATCHFOUND", TextStyle.Title).Fill()),
                Kit.Text("PVP_PREPARING", TextStyle.Body.Centered))
            .Aligned(Align.Center).Spaced(20).Fill().Ref(out foundView);

    private Node Duel(FighterView playerView, FighterView enemyView, out Label timer, out Node grid, out Node waiting, out Image skillIcon)
    {
        // Only the skill button hands out its image, which the Match holds as selectionSkillIcon;
        // the other two are discarded.
        var attackButtons = Kit.Row(
                AttackButton(0, "arena/physical", "PVP_ATTACK_TITLE", out _),
                AttackButton(1, "arena/block", "PVP_BLOCK_TITLE", out _),
                AttackButton(2, "arena/skill", "PVP_SKILL_TITLE", out skillIcon))
            .Spaced(24).Named("Attacks");
        return new Node("Duel",
                Kit.Backdrop("arena/ground").Named("Ground"),
                Kit.Column(
                        Kit.Row(playerView.Root.Grow().Tappable(() => ShowRoleTooltip(10)), enemyView.Root.Grow().Tappable(() => ShowRoleTooltip(11)))
                            .Spaced(160).Grow(),
                        attackButtons.Tall(140).KeepingPlace().Ref(out grid))
                    .Spaced(10).Fill(new Insets(0, 24, 0, 0)),
                Kit.Icon("quests/versus", 90).At(new Vector2(0.5f, 1), 0, -40),
                Kit.Label("", TextStyle.Banner.Sized(96)).OneLine().Sized(180, 130).At(new Vector2(0.5f, 0.5f), 0, 20).Named("Timer").Unmirrored()
                    .Ref(out timer),
                Kit.Row(Kit.Icon("arena/searching", 56), Kit.Text("PVP_WAITINGONENEMY", TextStyle.Strong).OneLine())
                    .Spaced(8).OnPill().Hug().At(new Vector2(0.5f, 0.5f), 0, -110).Named("Waiting").Ref(out waiting))
            .Fill().Ref(out duelView);
    }

    /// <summary>
    /// SelectAttack receives type unchanged, so each button's number has to stay in step with
    /// AttackType: 0 physical, 1 block, 2 skill.
    /// </summary>
    private Node AttackButton(int type, string icon, string key, out Image image) =>
        Kit.Button(() => match.SelectAttack(type), ButtonLook.Gold,
                Kit.Row(Kit.Icon(icon, 72).Ref(out image), Kit.Text(key, TextStyle.Outlined).OneLine()).Spaced(8))
            .Wide(360).Tall(130).Named($"Attack{type}");

    /// <summary>
    /// Visibility follows from the new state alone, whatever came before. InQueue turns on
    /// lobbyView and queueView and turns the other three off, while ParsingData leaves only
    /// foundView. A state not named here hides all five nodes.
    /// </summary>
    private void ShowState(State to)
    {
        lobbyView.Active = to is State.NotQueued or State.InQueue;
        queueView.Active = to == State.InQueue;
        findButton.Active = to == State.NotQueued;
        foundView.Active = to == State.ParsingData;
        duelView.Active = to == State.MatchFound;
    }

    private void ShowSlot(int index, Data.Adventurers.Adventurer? adv) => slots[index].Show(adv);

    /// <summary>
    /// Refuses takes the opposite sense, hence the negation. Whether the button is visible at all
    /// is left to ShowState.
    /// </summary>
    private void ShowFindMatchEnabled(bool enabled) => findButton.Get<Button>()!.Refuses(!enabled);

    // Tokens come and go while the lobby shows, bought in the gem shop over it or spent on a match, so the count follows them.
    private void ShowTokens()
    {
        if (tokensShown != Data.Players.localPlayer.pvpTokens)
        {
            tokensShown = Data.Players.localPlayer.pvpTokens;
            coinCountText.Text = $"{tokensShown}";
        }
    }

    /// <summary>
    /// Part seconds round up: 0.2 shows as 1 second and 12.4 as 13.
    /// </summary>
    private void ShowQueueTime(float seconds) => queueTime.Text = Tools.ToTime(MathF.Ceiling(seconds), showHours: false);

    private void ShowPlayerName(string name) => playerName.Text = name;

    /// <summary>The opponent has arrived: its name and badge go over the duel.</summary>
    public void ShowOpponent() => ShowDuelNames();

    /// <summary>
    /// The opponent's half comes from Match.matchData, which a new match replaces, so its name and
    /// rating must be stored there first. ParseEnemyAdventurer stores the name before it calls
    /// ShowOpponent.
    /// </summary>
    private void ShowDuelNames()
    {
        match.playerView.ShowOwner(Data.Players.localPlayer.user.displayName, Data.Players.localPlayer.user.rating);
        match.enemyView.ShowOwner(Match.matchData.enemy.displayName, Match.matchData.enemy.rating);
    }

    /// <summary>Refreshes the lobby's badge and rating.</summary>
    public void UpdateRankIconAndText()
    {
        // Badge and number come from the same rating, so they agree. Unlike ShowTokens, this does
        // not look for a change, and it has to be called again when the rating moves.
        rankIcon.Sprite = IconsGeneric.GetPVPRank(Data.Players.localPlayer.user.rating);
        ratingValue.Text = $"{Data.Players.localPlayer.user.rating}";
    }

    private static void OpenArmory() => Panels.Open(PanelId.ArmoryTeams);
}
