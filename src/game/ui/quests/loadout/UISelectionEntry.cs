/*
 * Shows one adventurer as a card that can be tapped to choose it. Build makes the parts once, and
 * Show fills them and may be called again to reuse the card for another adventurer. The tap
 * handlers read the adventurer field when they run, so they act on whoever was shown last.
 */
using Velmoria.Audio;
using Velmoria.Icons;
using Velmoria.Quests;
using static Velmoria.Data.Adventurers;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.UI;

/// <summary>One adventurer in the picker.</summary>
public sealed class UISelectionEntry(Action<Adventurer> onChosen) : Widget
{
    private readonly Portrait avatarHead = new(140);
    private readonly RatingMeter damageRating = RatingMeter.Damage(), survivalRating = RatingMeter.Survival();
    private readonly GradeSeal rank = new(56);
    private readonly ExperienceBar xp = new();
    private readonly TalentRow abilities = new(50, room: 5);
    /// <summary>
    /// Null until the first Show, which must therefore come before any tap on the card, the role
    /// icon or the borrowed icon.
    /// </summary>
    private Adventurer adventurer = null!;
    private Image role = null!;
    private Label adventurerName = null!;
    private Node borrowed = null!;

    /// <param name="against">The quest to judge the adventurer by; without one, all of its talents show.</param>
    public void Show(Adventurer adv, float bestRating, GeneratedQuest? against)
    {
        adventurer = adv;
        avatarHead.Show(adv);
        (adventurerName.Text, adventurerName.Color) = (adv.adventurerName, QuestFigures.TextColor(adv.quality));
        role.Sprite = IconsWeaponTypes.GetRoleIcon(adv.role.type);
        borrowed.Active = adv.IsGuest();
        // Both meters are measured against the same bestRating, so damage and survival can be
        // compared with each other, and also between cards that were given the same value.
        damageRating.Show(adv.damageRating, bestRating);
        survivalRating.Show(adv.survivalRating, bestRating);
        rank.Show(adv);
        xp.Show(adv);
        // Marks the card when at least one talent counters something in the quest. Without a quest
        // the mark is taken off, which matters when a card is reused.
        Root.SetSelected(against is not null && TalentRow.Counters(adv, against).Count > 0);
        if (against is null)
        {
            abilities.ShowAll(adv);
        }
        else
        {
            abilities.ShowUseful(adv, against);
        }
    }

    protected override Node Build() =>
        Kit.Row(
                avatarHead,
                Kit.Column(
                        NameLine(),
                        Kit.Row(damageRating.Root.Grow(), survivalRating.Root.Grow()).Spaced(8),
                        Kit.Row(abilities, xp.Root.Grow()).Spaced(4).Aligned(Align.Start))
                    .Spaced(4).Aligned(Align.Center).Grow())
            .Named("Candidate").OnCard().Padded(new Insets(22, 10, 16, 16)).Spaced(12).Tappable(() => onChosen(adventurer)).With(new PlaySFX());

    private Node NameLine() =>
        Kit.Row(
                Kit.Icon(null, 48).Named("Role").Ref(out role).Tappable(() => UIAdventurers.RoleTooltip(adventurer)),
                Kit.Label("", TextStyle.Outlined with { Align = TextAlign.Start }).Named(AdventurerCard.NameLabel).OneLine().Grow()
                    .Ref(out adventurerName),
                Kit.Icon("icons/ui/borrowed", 44).Ref(out borrowed).Tappable(() => UIAdventurers.AdventurerBorrowedTooltip(adventurer)),
                rank)
            .Spaced(6);
}
