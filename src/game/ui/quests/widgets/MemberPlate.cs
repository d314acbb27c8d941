/*
 * Fills a plate with one adventurer's facts and leaves its level and experience open to change
 * afterwards. Show copies everything from the adventurer, and ReportSlot then moves Experience and
 * calls ShowLevel as it plays the levels gained. Nothing here follows the adventurer by itself, so
 * later changes appear only when one of these is called again.
 */
using Velmoria.Icons;
using Velmoria.Quests;
using static Velmoria.Data.Adventurers;

namespace Velmoria.UI;

/// <summary>The facts that stand under a party member's figure: class, name, level, experience, ratings and grade.</summary>
public sealed class MemberPlate : Widget
{
    private readonly GradeSeal rank = new(54);
    /// <summary>
    /// Kept for the tooltips, which read it at the tap. It is null until the first Show.
    /// </summary>
    private Adventurer? member;
    private Image role = null!;
    private Label adventurerName = null!, damage = null!, survival = null!;
    private Node borrowedBorder = null!, topLevel = null!;
    private Label level = null!;

    public ExperienceBar Experience { get; } = new();

    public void Show(Adventurer adv)
    {
        member = adv;
        role.Sprite = IconsWeaponTypes.GetRoleIcon(adv.role.type);
        (adventurerName.Text, adventurerName.Color) = (adv.adventurerName, QuestFigures.TextColor(adv.quality));
        (damage.Text, survival.Text) = ($"{adv.damageRating:F0}", $"{adv.survivalRating:F0}");
        borrowedBorder.Active = adv.IsGuest();
        ShowLevel(adv.level);
        Experience.Show(adv);
        // This must come after Experience.Show, which hides the bar at the top level. The note
        // then takes the bar's place in the row.
        topLevel.Active = !Experience.Root.Active;
        rank.Show(adv);
    }

    /// <summary>
    /// Changes the text alone, so the medal can show levels passed on the way. The next Show puts
    /// the adventurer's own level back.
    /// </summary>
    public void ShowLevel(int reached) => level.Text = $"{reached}";

    protected override Node Build() =>
        Kit.Column(
                Kit.Row(
                    Kit.Icon(null, 44).Named("Role").Ref(out role).Tappable(() => UIAdventurers.RoleTooltip(member)),
                    Kit.Label("", TextStyle.Outlined.Sized(28) with { Align = TextAlign.Start }).Named(AdventurerCard.NameLabel).Grow().Ref(out adventurerName),
                    Kit.Icon("icons/ui/borrowed", 40).Ref(out borrowedBorder)
                        .Tappable(() => UIAdventurers.AdventurerBorrowedTooltip(member))).Spaced(2),
                Kit.Row(
                    Kit.Medal(48, TextStyle.Outlined.Sized(24), out level),
                    Experience.Root.Grow(),
                    Kit.Text("QUEST_TOPLEVEL", TextStyle.Caption.Centered).OneLine().Grow().Ref(out topLevel)).Spaced(2).Aligned(Align.Start),
                Kit.Row(Rating("icons/ui/damage", out damage), Rating("icons/ui/survival", out survival), rank).Spaced(2))
            .Named("Member").Spaced(0);

    /// <summary>
    /// Hands its label out, so that one layout serves both ratings while Show can still write to
    /// each.
    /// </summary>
    private static Node Rating(string icon, out Label value) =>
        Kit.Row(Kit.Icon(icon, 36), Kit.Label("", TextStyle.Strong.Sized(26)).OneLine().Caption().Grow().Ref(out value)).Spaced(3).Grow();
}
