/*
 * Runs an armory match from search to result. FindMatch waits, asks the service and hands the
 * reply to OnFindMatchSuccess, which stores the enemy team in the player's data;
 * OnMatchMakingSuccessful then fills enemySide and reveals it slot by slot. Fight plays FightIE,
 * where ArmoryFight supplies bonuses, chance and turns while this class animates them. The two
 * sides and their ability lists are shared by all these steps, and UpdateHomeboys has to follow
 * any change to either side, as it rebuilds the lists and redraws both. The tasks counter makes
 * the fight wait for its animations.
 */
using Velmoria.Animations;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.PVP;
using static Velmoria.Data.Abilities;
using static Velmoria.Data.Adventurers;

namespace Velmoria.UI;

/// <summary>
/// The armory: the player's line-up of four against the team of a real player that the service finds, fought on the device. The
/// fight stands for the adventurers without touching them: the player's own and the line-up are as they were after any fight.
/// This is the armoury screen; the arena lobby, where duels are found, is <see cref="Armory"/>.
/// </summary>
public sealed partial class UIArmory : Screen<UIArmory>
{
    /// <summary>
    /// The number of retries after a failed search, counted per showing of the screen. With 5, the
    /// first search and five more can fail before the player is told that no match was found.
    /// </summary>
    public const int FIND_LIMIT = 5;

    /// <summary>
    /// While true, ShowSelection and Fight do nothing, so the line-up cannot change under a running
    /// fight. FightIE clears it at its end, and OnShown clears it after a fight that was cut short.
    /// </summary>
    public static bool fighting;

    private readonly ArmoryFight.Side homeSide = new();
    private readonly ArmoryFight.Side enemySide = new();
    private readonly List<Gear> homeboyGear = [];
    private readonly List<Gear> enemyGear = [];
    private List<Ability> homeboyAbilities = [];
    private List<Ability> enemyAbilities = [];
    private int findMatchlimit = FIND_LIMIT;

    /// <summary>Animations running, which a fight waits for.</summary>
    private int tasks;

    private static Players.Player World => Players.localPlayer.data;

    public static bool isActive => instance is { IsShown: true, Enabled: true };

    /// <summary>The search for a team to fight.</summary>
    public void FindMatch()
    {
        ShowView(View.Finding);
        RestartRoutine(DelayedFindMatch());
    }

    /// <summary>Rebuilds the player's side from the line-up.</summary>
    public void UpdateHomeboys()
    {
        // The pvpSlot is the index here, so an adventurer with pvpSlot 2 lands in the third place.
        // Values outside the range, such as the -1 of a removed adventurer, are skipped, and
        // places nobody holds stay null, which keeps the others in their own slots.
        var lineup = new Adventurer?[Armory.Slots];
        foreach (var adv in World.adventurers.Where(adv => adv.pvpSlot >= 0 && adv.pvpSlot < Armory.Slots))
        {
            lineup[adv.pvpSlot] = adv;
        }

        homeSide.Fill(lineup);
        homeboyGear.Clear();
        homeboyGear.AddRange(World.gear.Where(item => homeSide.fighters.Any(fighter => fighter.adventurer.guid == item.adventurerGUID)));
        // The ability lists must be rebuilt before either side is drawn. The enemy side is redrawn
        // too, because its shared badges depend on the player's line-up.
        ShowSkills();
        home.Show(homeSide, enemyAbilities);
        away.Show(enemySide, homeboyAbilities);
        ShowSide(home, homeSide);
    }

    /// <summary>An occupied slot is emptied; an empty one opens the picker, whose choice takes that place in the line-up.</summary>
    public void ShowSelection(int index)
    {
        if (fighting)
        {
            return;
        }

        if (World.adventurers.Find(adv => adv.pvpSlot == index) is { } held)
        {
            // Minus one takes the adventurer out of the line-up without moving the others. It is
            // set before the cache update and the redraw, as both work from the changed record.
            held.pvpSlot = -1;
            Cache.UpdateData(Cache.Type.adventurers);
            UpdateHomeboys();
            return;
        }

        UIQuestAdventurerSelection.Open(index);
    }

    /// <summary>Plays one fight, unless one is playing.</summary>
    public void Fight()
    {
        if (!fighting)
        {
            RestartRoutine(FightIE());
        }
    }

    protected override void OnShown()
    {
        // A fight cut short by closing the screen left its animations counted; they are gone now.
        StopAllRoutines();
        // Zeroed after the routines are stopped: a stopped animation that was disposed later would
        // lower the count in its finally block and leave it negative.
        tasks = 0;
        UIQuestLoadout.quest = null;
        findMatchlimit = FIND_LIMIT;
        fighting = false;
        ShowView(View.Matchmaking);
        ShowEnd(null);
        blocker.Active = false;
        UpdateHomeboys();
    }

    private IEnumerator<Wait> DelayedFindMatch()
    {
        ShowView(View.Finding);
        // The random wait of one to five seconds comes before every request, retries included.
        yield return Wait.Seconds(Rng.Range(1f, 5f));
        Wrapper.FindPvPMatch(OnFindMatchSuccess, OnMatchmakingFailed);
    }

    /// <summary>
    /// Also called for a team that is too small. The error text is not used; only the retries left
    /// decide between another search and giving up.
    /// </summary>
    private void OnMatchmakingFailed(string error)
    {
        if (findMatchlimit > 0)
        {
            findMatchlimit--;
            RestartRoutine(DelayedFindMatch());
            return;
        }

        UIPopup.ShowKey("PVP_NOMATCHFOUND");
        ShowView(View.Matchmaking);
    }

    /// <summary>
    /// A reply has three outcomes: without a result the search ends at once with a message, with
    /// too few adventurers it counts as a failure and may be retried, and otherwise the team is
    /// taken over.
    /// </summary>
    internal void OnFindMatchSuccess(JsonData reply)
    {
        if (reply.GetValueOrDefault("result") is null)
        {
            UIPopup.ShowKey("PVP_NOMATCHFOUND");
            ShowView(View.Matchmaking);
            return;
        }

        var result = Wrapper.GetDataFromKey(reply["result"]);
        // Empty records are dropped before counting, so four records of which one is empty count
        // as three and do not make a team.
        var records = Wrapper.GetObjectList(result.GetValueOrDefault("adventurers")).Select(Wrapper.GetDataFromKey).Where(record => record.Count > 0).ToList();
        if (records.Count < Armory.Slots)
        {
            OnMatchmakingFailed("");
            return;
        }

        // The previous opponent is cleared only after the new team has passed the checks, so a
        // failed search leaves the old one in place.
        World.enemyAdventurers.Clear();
        World.enemyGear.Clear();
        foreach (var record in records)
        {
            var adv = Deserialize.DeserializeAdventurer(record);
            // The stats carry their owner's guid separately, so it is copied from the adventurer.
            // The state is overwritten too, whatever the record said.
            adv.stats.adventurerGUID = adv.guid;
            adv.state = State.OnStandBy;
            World.enemyAdventurers.Add(adv);
        }

        World.enemyGear.AddRange(Wrapper.GetObjectList(result.GetValueOrDefault("gear")).Select(item => Deserialize.DeserializeGear(Wrapper.GetDataFromKey(item))));
        RestartRoutine(OnMatchMakingSuccessful());
    }

    private void PopulateEnemyLoadout()
    {
        // Adventurers beyond the number of slots are ignored.
        enemySide.Fill(World.enemyAdventurers.Take(Armory.Slots));
        enemyGear.Clear();
        foreach (var fighter in enemySide.fighters)
        {
            // At most one item per fighter is taken, the first that names it as owner; a fighter
            // without gear adds nothing.
            if (World.enemyGear.Find(item => item.adventurerGUID == fighter.adventurer.guid) is { } first)
            {
                enemyGear.Add(first);
            }
        }
    }

    private IEnumerator<Wait> OnMatchMakingSuccessful()
    {
        PopulateEnemyLoadout();
        // Both sides start a new match with no living fighter used yet, whatever the last match
        // left behind.
        enemySide.lastUsedLivingIndex = homeSide.lastUsedLivingIndex = -1;
        // An even roll gives one side bonus type 0 and the other type 1, so the two never match.
        // This has to come before UpdateHomeboys, which shows the player's type.
        var homeFirst = Tools.DiceRoll(0.5f);
        (homeSide.skillBonusType, enemySide.skillBonusType) = homeFirst ? (0, 1) : (1, 0);
        UpdateHomeboys();
        ShowSide(away, enemySide);
        // Hidden before the line-up view appears, so the opponents are not seen early. After 0.75
        // seconds of banner they come in a quarter of a second apart.
        foreach (var slot in away.slots)
        {
            slot.Root.Active = false;
        }

        ShowView(View.Loadout);
        matchFound.Active = true;
        yield return Wait.Seconds(0.75f);
        matchFound.Active = false;
        foreach (var slot in away.slots)
        {
            slot.Root.Active = true;
            yield return Wait.Seconds(0.25f);
        }
    }

    /// <summary>
    /// Duplicates are kept: an ability that two fighters of a side share is in its list twice.
    /// </summary>
    private void ShowSkills()
    {
        homeboyAbilities = [.. homeSide.fighters.SelectMany(fighter => fighter.abilities)];
        enemyAbilities = [.. enemySide.fighters.SelectMany(fighter => fighter.abilities)];
    }

    private IEnumerator<Wait> FightIE()
    {
        if (homeSide.slots.Length < Armory.Slots)
        {
            UIPopup.ShowKey("PVP_NEEDFOUR");
            yield break;
        }

        blocker.Active = fighting = true;
        ShowEnd(null);
        // Brings back the ability cells that an earlier fight shrank away. It must come before
        // ShrinkIcons, which picks only active cells.
        ResetFigures();
        StartTask(ShrinkIcons(home));
        StartTask(ShrinkIcons(away));
        yield return Wait.Frame;
        while (tasks > 0)
        {
            yield return Wait.Frame;
        }

        var homeBonus = ArmoryFight.GetSkillBonus(homeSide, false, enemyAbilities);
        var awayBonus = ArmoryFight.GetSkillBonus(enemySide, true, homeboyAbilities);
        home.ShowBonus(homeBonus);
        away.ShowBonus(awayBonus);
        yield return Wait.Seconds(0.5f);
        // The labels do not follow the side by themselves, so the totals are written again after
        // the bonus calls.
        home.ShowTotals(homeSide);
        away.ShowTotals(enemySide);
        // Worked out once and passed to every turn of this fight.
        var chance = ArmoryFight.GetDiceRoll(homeSide, enemySide, homeboyGear, enemyGear);
        yield return Wait.Seconds(1);
        // The pattern does not match null, so the loop ends when Turn has no further strike to
        // give. Striker and target are slot indexes: a home strike with striker 2 and target 0
        // sends the third home slot against the first enemy slot.
        while (ArmoryFight.Turn(homeSide, enemySide, chance) is var (homeStrikes, striker, target))
        {
            var (strikingView, struckView, struckSide) = homeStrikes ? (home, away, enemySide) : (away, home, homeSide);
            StartTask(Attack(strikingView.slots[striker], struckView.slots[target], struckSide.slots[target]!, homeStrikes));
            yield return Wait.Frame;
            while (tasks > 0)
            {
                yield return Wait.Frame;
            }

            yield return Wait.Seconds(1);
        }

        // The player wins if anyone on the home side still stands. Only living fighters of the
        // winning side take the victory pose, so the fallen stay down.
        var won = homeSide.getTotalLiving > 0;
        var (winners, winningSide) = won ? (home, homeSide) : (away, enemySide);
        foreach (var (i, fighter) in winningSide.slots.Index())
        {
            if (fighter is { alive: true })
            {
                winners.slots[i].Pose(fighter, FigureState.Victory);
            }
        }

        yield return Wait.Seconds(2);
        ShowEnd(won);
        fighting = false;
        blocker.Active = false;
    }

    private void StartTask(IEnumerator<Wait> animation)
    {
        // Counted here and not inside the routine, so a wait that begins right afterwards already
        // sees the animation as running.
        tasks++;
        StartRoutine(Counted(animation));
    }

    private IEnumerator<Wait> Counted(IEnumerator<Wait> animation)
    {
        // The finally block lowers the count even if the animation throws; otherwise FightIE would
        // wait forever with the blocker up.
        try
        {
            while (animation.MoveNext())
            {
                yield return animation.Current;
            }
        }
        finally
        {
            tasks--;
        }
    }

    private static IEnumerator<Wait> ShrinkIcons(SideView view)
    {
        // Copied to a list first, because the loop deactivates cells and SharedCells selects by
        // that very flag.
        foreach (var cell in view.slots.SelectMany(slot => slot.SharedCells()).ToList())
        {
            // Steps are scaled by frame time: growing by 0.35 at 1.75 per second takes about 0.2
            // seconds, and the shrink below about 0.11. Cells of a side go one after another,
            // while both sides run together.
            for (var scale = 1f; scale < 1.35f; scale += 5 * 0.35f * Time.Delta)
            {
                cell.Scale = new Vector2(scale);
                yield return Wait.Frame;
            }

            for (var scale = 1.35f; scale > 0; scale -= 9.25f * 1.35f * Time.Delta)
            {
                cell.Scale = new Vector2(scale);
                yield return Wait.Frame;
            }

            cell.Active = false;
            cell.Scale = Vector2.One;
        }
    }

    // The strike: a step back and a quick return; the struck fighter falls. Its adventurer's record is left alone.
    private static IEnumerator<Wait> Attack(ArmorySlot attacker, ArmorySlot attacked, ArmoryFight.Fighter target, bool isHomeboy)
    {
        var figure = attacker.FigureNode;
        // Kept so that the figure can be put back exactly, since the frame steps may overshoot.
        var origin = figure.Position;
        // The home side steps left and the enemy right, each away from the other. Twenty units at
        // 150 per second take about 0.13 seconds, and the return at 300 half of that.
        var windUp = origin.X + (isHomeboy ? -20 : 20);
        figure.Rotation = 15;
        while (isHomeboy ? figure.Position.X > windUp : figure.Position.X < windUp)
        {
            figure.Position = new Vector2(figure.Position.X + (isHomeboy ? -150 : 150) * Time.Delta, origin.Y);
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(0.25f);
        figure.Rotation = -15;
        while (isHomeboy ? figure.Position.X < origin.X : figure.Position.X > origin.X)
        {
            figure.Position = new Vector2(figure.Position.X + (isHomeboy ? 300 : -300) * Time.Delta, origin.Y);
            yield return Wait.Frame;
        }

        (figure.Rotation, figure.Position) = (0, origin);
        yield return Wait.Frame;
        // The fight loop waits for this animation before asking for the next turn, so the struck
        // fighter is already marked dead by then.
        target.alive = false;
        attacked.Pose(target, FigureState.Dead);
    }

    private void ResetFigures()
    {
        home.Show(homeSide, enemyAbilities);
        away.Show(enemySide, homeboyAbilities);
    }

    private enum View { Matchmaking, Finding, Loadout }
}
