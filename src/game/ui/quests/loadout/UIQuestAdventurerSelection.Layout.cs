/*
 * Builds the picker's window, with a hint above a scrolling two-column grid and a notice for when
 * nobody is free. ShowAdventurers fills the grid and switches the hint and the notice.
 */
namespace Velmoria.UI;

public sealed partial class UIQuestAdventurerSelection
{
    private Rows<UISelectionEntry> entries = null!;
    private ScrollView scroll = null!;
    private Node noneAvailable = null!, hint = null!;

    protected override Node Build()
    {
        // Created here and not in a field initialiser, which could not refer to the instance
        // method SelectAdventurer.
        entries = new Rows<UISelectionEntry>(() => new UISelectionEntry(SelectAdventurer), Kit.Grid(0, 184, columns: 2).OneTextSize(AdventurerCard.NameLabel));
        return Kit.Window("QUEST_PICK_TITLE", Close, Kit.Column(
                Kit.Text("QUEST_PICK_HINT", TextStyle.Caption.Centered).Ref(out hint),
                Kit.Column(Kit.Scroll(entries).Grow().Ref(out scroll), NobodyFree().Fill(40).Ref(out noneAvailable)).OnInset().Grow())
            .Spaced(10), 1500, 900);
    }

    private static Node NobodyFree() =>
        Kit.Column(Kit.Icon("quests/vacancy", 260), Kit.Text("QUEST_PICK_NONE", TextStyle.Body.Sized(32).Centered).Wide(900))
            .Aligned(Align.Center);
}
