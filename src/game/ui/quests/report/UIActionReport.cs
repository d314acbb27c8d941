using Velmoria.Animations;
using Velmoria.Audio;
using Velmoria.Data;
using Velmoria.Entities;
using Velmoria.Icons;
using Velmoria.Quests;
using static Velmoria.Data.Adventurers;
using static Velmoria.Localization.LocalizationManager;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.UI;

/// <summary>
/// Settles a finished quest the moment it is shown, and then tells how it went. Watching, skipping and collecting change nothing.
/// </summary>
public sealed partial class UIActionReport : Screen<UIActionReport>, AnimationEvents.IActionReport
{
    private QuestOutcome? outcome;
    private string animatorState = "";
    private bool event_AnimateAdventurers;

    private static Task? compiling;

    /// <summary>Set before the report is opened. Showing takes it, so that no quest can be settled twice.</summary>
    public static GeneratedQuest? quest { get; set; }

    /// <summary>
    /// Readies what a report plays as it opens, and compiles the code that settles and shows a quest, while a finished quest waits in
    /// the list to be opened. A report runs so much code for the first time that compiling it took most of its first frame.
    /// </summary>
    /// <returns>Finishes when the code is compiled.</returns>
    public static Task Prepare()
    {
        SFX.Prepare("QuestSuccess");
        SFX.Prepare("QuestFailure");
        SFX.Prepare("AdventurerDeath");
        Music.Prepare(Music.State.MissionSuccess);
        return compiling ??= Task.Run(() => Compiling.Ahead([.. SettlingTypes(), typeof(UIActionReport), typeof(ReportSlot), typeof(MemberPlate),
            typeof(LootShelf), typeof(GoldLedger)]));
    }

    /// <summary>The rules of quests, their loot and the data they read, which settling a quest runs through.</summary>
    private static IEnumerable<Type> SettlingTypes() => typeof(QuestOutcome).Assembly.GetTypes()
        .Where(type => !type.IsNested && type.Namespace is "Velmoria.Quests" or "Velmoria.Loot" or "Velmoria.Data" or "Velmoria.Entities");

    public void Event_ReceivedFactionPay() => ledger.CountTo(outcome?.gold_FactionPay ?? 0);

    public void Event_ReceivedGoldFound() => ledger.CountTo(outcome?.gold_BeforeCommission ?? 0);

    public void Event_Commission() => ledger.CountTo(outcome?.gold_ToTakeHome ?? 0);

    public void Event_AnimateAdventurers()
    {
        if (!event_AnimateAdventurers && outcome is not null)
        {
            event_AnimateAdventurers = true;
            foreach (var (index, levels) in outcome.gainedLevels.Take(adventurers.Count).Index())
            {
                adventurers[index].GainLevels(levels);
            }
        }
    }

    public void Skip()
    {
        animator.Play(animatorState, progress: 1);
        if (animatorState == ReportClips.Success)
        {
            Event_Commission();
            Event_AnimateAdventurers();
        }
    }

    public void Collect()
    {
        SFX.PlaySFX("CollectLoot");
        Node.Active = false;
    }

    protected override void OnShown()
    {
        if (quest is not { } finished)
        {
            Node.Active = false;
            return;
        }

        (quest, event_AnimateAdventurers) = (null, false);
        outcome = new QuestOutcome(finished);

        // The party is drawn first, so that its bars start from the experience it set out with.
        SetAdventurers(outcome);
        outcome.Settle();
        ShowResult(outcome);
        NewAnimation(outcome);
    }

    protected override void OnHidden()
    {
        if (outcome is null)
        {
            return;
        }

        if (outcome.inventoryFull || outcome.tokenFull)
        {
            UIPopup.ShowKey(outcome.inventoryFull ? "UI_INVENTORYFULLQUEST" : "PVP_TOKENLOST");
        }

        outcome.adventurersList.ForEach(member => member.hasDiedButGotRevived = false);
        outcome = null;
        UIActiveQuests.instance?.UpdateQuests();
        Music.SetState(Music.State.HeadQuarters);
        UIHQ.UpdateNotifications();
    }

    private static string Lament(QuestOutcome result)
    {
        string[] fallen = [.. result.adventurersList.Where(member => member.state == State.Dead).Select(member => member.adventurerName)];
        return fallen.Length == 0 ? GetText("REPORT_FAIL_ALIVE") : GetText("REPORT_FAIL_FALLEN").Replace("[NAME]", JoinList(fallen));
    }

    /// <summary>A victory that cost a life is not called a plain one.</summary>
    private static string BannerKey(QuestOutcome result) => result switch
    {
        { success: false } => "REPORT_DEFEAT",
        { quest.isGuild: true } => "REPORT_GUILDVICTORY",
        _ when result.adventurersList.Exists(member => member.state == State.Dead) => "REPORT_COSTLYVICTORY",
        _ => "REPORT_VICTORY",
    };

    private void SetAdventurers(QuestOutcome result) =>
        adventurers.Show(result.adventurersList, (slot, member) =>
            slot.Show(member, result.success && member.state != State.Dead ? FigureState.Victory : FigureState.Failure, withExperience: !result.quest.isGuild));

    private void ShowResult(QuestOutcome result)
    {
        var (won, giver) = (result.success, result.quest.protagonist.type);
        scenery.Sprite = Sprite.Named(won ? "quests/homecoming" : "quests/retreat");
        banner.SetKey(BannerKey(result));
        banner.Node.Parent?.Greyed = !won;
        title.Text = result.quest.title;
        (cheer.Active, rain.Active) = (won, !won);
        if (won)
        {
            // The confetti bursts a moment after the report opens, whole.
            DisplayList.Prepare(confetti);
        }

        (ledger.Root.Active, standing.Active, lament.Active) = (won && !result.quest.isGuild, won, !won);
        ledger.Show(result, doubled: Players.localPlayer.goldBoostRemaining > 0);
        (flag.Sprite, faction.Text, factionRep.Text) = (IconsFlags.GetIcon(giver), EntitiesData.GetFactionText(giver), $"+{result.reputation}");
        lamentText.Text = won ? "" : Lament(result);
        items.Show(result);
        collectText.SetKey(won || result.gems > 0 ? "REPORT_COLLECT" : "REPORT_CONTINUE");
    }

    private void NewAnimation(QuestOutcome result)
    {
        animatorState = !result.success ? ReportClips.Fail : result.quest.isGuild ? ReportClips.GuildSuccess : ReportClips.Success;
        animator.Play(animatorState);
        SFX.PlaySFX(result.success ? "QuestSuccess" : "QuestFailure");
        if (result.success)
        {
            Music.instant = true;
            Music.SetState(Music.State.MissionSuccess);
        }

        if (animatorState == ReportClips.Success && result.adventurersList.Exists(member => member.state == State.Dead))
        {
            SFX.PlaySFX("AdventurerDeath");
        }
    }
}
