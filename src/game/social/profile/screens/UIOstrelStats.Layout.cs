/*
 * Lays out the window in which the ostrel's figures are shown and keeps hold of the labels and the
 * icon that change. Build sets Standing, a column of fixed width, beside Figures, a grid that
 * grows into the width left over. Labels made here start empty and are handed to the fields as the
 * tree is built. PopulateStats, called from OnShown, then fills them, so it relies on Build having
 * run.
 */
using Velmoria.Misc;
namespace Velmoria.UI;

public sealed partial class UIOstrelStats
{
    /// <summary>
    /// Null until Standing and Figures assign them during Build; PopulateStats writes to them
    /// without checking.
    /// </summary>
    private Label ostrelName = null!, ostrelLevel = null!, minutesPlayed = null!, goldEarned = null!, totalPower = null!;
    private Label averageRating = null!, questComplete = null!, questFailed = null!, minigamesPlayed = null!, colorsOwned = null!;
    private Label adventurersBorrowed = null!, adventurersNominated = null!, gearCrafted = null!, currentProps = null!;
    private Label playerRating = null!, totalWinLoss = null!;
    private Image rankIcon = null!;

    protected override Node Build() =>
        Kit.Window("UI_PROFILE", Close, Kit.Row(Standing().Wide(520), Figures().Grow()).Spaced(28), 1560, 880)
            .With(new UIDisablesMobileCamera());

    /// <summary>A figure with its picture, its name and its value on one line.</summary>
    private static Node Figure(string icon, string key, out Label value) =>
        Kit.Row(
                Kit.Icon(icon, 60),
                Kit.Text(key, TextStyle.Body.Sized(27)).Grow(),
                Kit.Label("", TextStyle.Strong.Sized(32).AtEnd).OneLine().Ref(out value))
            .Spaced(8).OnCard().Tall(92);

    /// <summary>
    /// The rank picture starts without a sprite, which PopulateStats picks by the arena rating. The
    /// spacer takes up the spare height, which keeps the two buttons at the foot of the column.
    /// </summary>
    private Node Standing() => Kit.Column(
            Kit.Label("", TextStyle.Title.Sized(44)).OneLine().Ref(out ostrelName),
            Kit.Label("", TextStyle.OnDark.Sized(30).Centered.In(Theme.Gold)).OneLine().Ref(out ostrelLevel),
            Kit.Icon(null, 190).Named("Rank").Ref(out rankIcon).Tappable(() => PVP.Armory.ShowRatingTip(enemySide: false)),
            Kit.Text("PROFILE_RATING", TextStyle.OnDark.Sized(27).Centered.In(Theme.ParchmentDark)).OneLine(),
            Kit.Label("", TextStyle.Title.Sized(52).In(Theme.Gold)).OneLine().Ref(out playerRating),
            Kit.Text("PROFILE_WINLOSS", TextStyle.OnDark.Sized(27).Centered.In(Theme.ParchmentDark)).OneLine(),
            Kit.Label("", TextStyle.OnDark.Sized(36).Centered).OneLine().Ref(out totalWinLoss),
            Kit.Spacer(),
            Kit.Button("PROFILE_FACTIONS", OpenFactions, ButtonLook.Green).Tall(84),
            Kit.Button("PROFILE_RENAME", NameChange, ButtonLook.Wood).Tall(84))
        .Spaced(8).OnWell().Padded(new Insets(26, 24));

    /// <summary>
    /// A value reaches the screen in two steps: Figure hands its empty label out to a field, and
    /// PopulateStats writes the text. A figure added here without a line there would show its name
    /// and no value.
    /// </summary>
    private Node Figures() => Kit.Grid(0, 104, 2,
        Figure("icons/ui/clock", "PROFILE_MINUTES", out minutesPlayed),
        Figure("icons/ui/gold", "PROFILE_GOLDEARNED", out goldEarned),
        Figure("icons/ui/power", "PROFILE_POWER", out totalPower),
        Figure("icons/ui/star", "PROFILE_AVERAGEGRADE", out averageRating),
        Figure("icons/ui/check", "PROFILE_QUESTSWON", out questComplete),
        Figure("icons/ui/fallen", "PROFILE_QUESTSLOST", out questFailed),
        Figure("icons/menu/Trophy", "PROFILE_MINERUNS", out minigamesPlayed),
        Figure("icons/menu/Decorate", "PROFILE_COLOURS", out colorsOwned),
        Figure("icons/ui/borrowed", "PROFILE_BORROWED", out adventurersBorrowed),
        Figure("icons/menu/Roster", "PROFILE_NOMINATED", out adventurersNominated),
        Figure("icons/menu/Forge", "PROFILE_CRAFTED", out gearCrafted),
        Figure("icons/menu/Place", "PROFILE_DECORATIONS", out currentProps)).Spaced(12);
}
