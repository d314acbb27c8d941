/*
 * Draws one party place as two layers of the same size, a vacancy and an adventurer's card, of
 * which one is visible at a time. Show and ShowEmpty switch between them and keep the member field
 * in step. The slot changes no party itself: the vacancy, the card and the minus button all call
 * onTap, so the owner must tell adding from removing by whether the place is taken.
 */
using Velmoria.Animations;
using Velmoria.Art;
using Velmoria.Audio;
using Velmoria.Data;
using static Velmoria.Data.Adventurers;
using static Velmoria.Localization.LocalizationManager;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.UI;

/// <summary>One place in the party: an invitation while empty, then the adventurer and what it brings to the quest.</summary>
public sealed class PartySlot(Action onTap, Action onBorrow) : Widget
{
    private readonly MemberPlate plate = new();
    private readonly TalentRow talents = new(48, room: 5);
    /// <summary>
    /// Null while the place is empty. The gear button reads it when tapped, so it finds the current
    /// adventurer and not the one present at Build.
    /// </summary>
    private Adventurer? member;
    private Figure avatar = null!;
    private Image qualityBorder = null!;
    private Label successRate = null!;
    private Node info = null!, vacancy = null!, plus = null!, borrow = null!, remove = null!, skull = null!;

    public void Show(Adventurer adv, GeneratedQuest quest, bool viewing)
    {
        (member, info.Active, vacancy.Active, remove.Active) = (adv, true, false, !viewing);
        // Set first because the next line reads it back: death decides the figure's pose before
        // viewing does.
        skull.Active = adv.state == State.Dead;
        avatar.Show(adv, skull.Active ? FigureState.Dead : viewing ? FigureState.OnQuest : FigureState.InLoadout);
        qualityBorder.Color = General.GetQualityColor(adv.quality);
        // Expects savedSuccessRate to hold this adventurer's chance alone, as a fraction. A value
        // of 0.4256 reads 42.6%.
        successRate.Text = GetText("QUEST_ALONE").Replace("[VAL]", $"{adv.savedSuccessRate * 100:F1}%");
        plate.Show(adv);
        talents.ShowUseful(adv, quest);
    }

    /// <summary>
    /// The plus sign and the borrow button are switched separately, so a place can offer both, one
    /// or neither. The vacancy itself stays tappable in each case.
    /// </summary>
    public void ShowEmpty(bool inviting, bool mayBorrow) =>
        (member, info.Active, vacancy.Active, plus.Active, borrow.Active) = (null, false, true, inviting, mayBorrow);

    protected override Node Build() =>
        new Node("Slot", Vacancy().Fill().Ref(out vacancy), Info().Fill().Hidden().Ref(out info)).Wide(289);

    private Node Vacancy() =>
        Kit.Column(
                Kit.Icon("quests/vacancy", 230),
                Kit.Column(
                        Kit.RoundSign("icons/ui/plus", ButtonLook.Gold, 76),
                        Kit.Text("QUEST_ADD", TextStyle.Caption.Centered))
                    .Spaced(8).Ref(out plus),
                Kit.Button("QUEST_BORROW", onBorrow, ButtonLook.Cool).Hidden().Ref(out borrow))
            .OnInset().Aligned(Align.Center).Spaced(10).Tappable(onTap).With(new PlaySFX());

    private Node Info() =>
        Kit.Column(Picture().Grow(), plate, talents).OnCard().Padded(new Insets(12, 12, 12, 16)).Spaced(2).Tappable(onTap).With(new PlaySFX());

    /// <summary>
    /// Only the inner view clips its children, to cut the figure at the picture's edge. The skull
    /// and the buttons are its siblings, because they stick out over the border and would be cut
    /// off inside it.
    /// </summary>
    private Node Picture() =>
        new Node(
            "Picture",
            new Node("View", Kit.Backdrop("quests/trail"), Figure.Full().Fill(new Insets(0, 0, 0, 34)).Ref(out avatar))
                .Fill(5).Do(view => view.ClipsChildren = true),
            Kit.Frame("kit/slot-rim").Fill().Ref(out qualityBorder).Do(_ => qualityBorder.DetailScale = 0.8f),
            Kit.Label("", TextStyle.Outlined.Sized(26)).OneLine().Sized(250, 36).At(Anchor.Bottom, 0, 10).Ref(out successRate),
            Kit.Icon("icons/ui/fallen", 72).At(Anchor.Top, 0, -20).Ref(out skull),
            Kit.RoundButton("quests/armour", () => UIQuestLoadout.ShowAdventurerGear(member), ButtonLook.Wood, 56).Named("Gear")
                .At(Anchor.TopLeft, -4, 4),
            Kit.RoundButton("icons/ui/minus", onTap, ButtonLook.Red, 56).Named("Remove").With(new PlaySFX()).At(Anchor.TopRight, 4, 4)
                .Ref(out remove));
}
