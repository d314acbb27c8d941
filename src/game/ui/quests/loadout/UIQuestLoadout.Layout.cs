/*
 * Lays out the quest panel and keeps hold of the parts that change. Build nests the heading, foes,
 * party, odds, rewards and buttons, and each helper hands its labels, icons and nodes to the
 * fields through Ref, so the fields hold null until Build has run. The code that fills the panel
 * writes to those fields rather than searching the node tree. Taps lead from here to methods such
 * as ShowSelection, Borrow and Dispatch in the rest of the class.
 */
using Velmoria.Audio;

namespace Velmoria.UI;

public sealed partial class UIQuestLoadout
{
    private readonly QuestMedal level = new(96);
    private readonly FoesView foes = new();
    private readonly OddsView odds = new();
    private readonly RewardsView rewards = new();
    private readonly LeaderLetter letter = new();
    private PartySlot[] adventurers = [];
    private Image flag = null!;
    private Label ribbon = null!, title = null!, faction = null!, duration = null!, dispatchText = null!, guildNote = null!;
    private Node timeBoostedIcon = null!, viewingOnly = null!, loadoutOnly = null!, deselectQuestButton = null!;
    private UITimer timer = null!;

    protected override Node Build() =>
        Kit.Window("QUEST_TITLE", Close, Kit.Row(
                Kit.Column(Heading(), foes.Root.Tall(214), Party().Grow()).Spaced(12).Grow(),
                Kit.Column(odds, rewards.Root.Grow(), Actions()).Spaced(12).Wide(500)).Spaced(22))
            .RefTitle(out ribbon).Holding(letter.Root.Hidden());

    private Node Heading() =>
        Kit.Row(
                level.Root.Tappable(ShowQualityTooltip),
                Kit.Column(
                    Kit.Label("", TextStyle.Heading.Sized(34)).Tall(60).Ref(out title),
                    Kit.Row(Kit.Icon(null, 44).Ref(out flag), Kit.Label("", TextStyle.Caption).OneLine().Ref(out faction), Kit.Spacer(), Clock())
                        .Spaced(8).Tall(48)).Spaced(0).Grow(),
                Kit.MenuButton("quests/letter", "QUEST_LETTER", ToggleLeaderAndInfo, 100).At(0, 6))
            .Spaced(14).Tall(112);

    private Node Clock() =>
        Kit.Row(
                Kit.Icon("icons/ui/clock", 40),
                Kit.Label("", TextStyle.OnDark.Sized(27)).OneLine().Ref(out duration),
                Kit.Icon("quests/haste", 36).Ref(out timeBoostedIcon).Tappable(() => UIPopup.ShowKey("TIP_TIMEREDUCED")))
            .Named("Duration").OnPill().Padded(new Insets(10, 2, 20, 2)).Spaced(8);

    /// <summary>
    /// Makes the slots anew and stores them in adventurers. Each pair of callbacks captures its own
    /// index, counted from 0, which is the number that Occupant compares with loadoutIndex; the
    /// node names count from 1, so index 0 is "Slot 1". The guild note shares the row and starts
    /// hidden.
    /// </summary>
    private Node Party()
    {
        adventurers = [.. Enumerable.Range(0, PartySize).Select(index => new PartySlot(() => ShowSelection(index), () => Borrow(index)))];
        return Kit.Row([
                .. adventurers.Select((slot, index) => slot.Root.Named($"Slot {index + 1}")),
                Kit.Label("", TextStyle.Body.Centered).Grow().Hidden().Ref(out guildNote)])
            .Named("Party").Spaced(10).OneTextSize(AdventurerCard.NameLabel);
    }

    /// <summary>
    /// Two rows share this place: loadoutOnly with the buttons, and viewingOnly with the timer,
    /// which starts hidden. The Ref on the dispatch button yields its label, so its text can change
    /// with dispatchType.
    /// </summary>
    private Node Actions() =>
        Kit.Column(
            Kit.Row(
                Kit.Button("UI_ABANDON", ShowAbandonGuildQuestConfirm, ButtonLook.Red).Ref(out deselectQuestButton),
                Kit.Button("UI_DISPATCH", Dispatch, ButtonLook.Green).Named("Dispatch").With(new PlaySFX()).OnKey(Key.Enter).Grow()
                    .Ref(out dispatchText)).Ref(out loadoutOnly),
            Kit.Row(Kit.Icon("icons/ui/clock", 56), UITimer.Create(TextStyle.Title).Ref(out timer))
                .OnPill().Tall(Theme.ButtonHeight).Hidden().Ref(out viewingOnly));
}
