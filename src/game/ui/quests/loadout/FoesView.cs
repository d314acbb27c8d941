/*
 * Lays out two rows of cells, the enemies of a quest and then their abilities, and marks each cell
 * with how many adventurers counter it. Show works out one width for the cells of both rows and
 * refills them. Each Cell turns its enemy or ability into a picture, a caption and the text for a
 * tap, then hands the common part to Finish, which decides whether there is room for the caption
 * and which checkmark to draw.
 */
using Velmoria.Data;
using Velmoria.Icons;
using static Velmoria.Data.Abilities;
using static Velmoria.Data.Adventurers;
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Localization.LocalizationManager;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.UI;

/// <summary>A quest's enemies and their abilities, each ticked with the number of adventurers who counter it.</summary>
public sealed class FoesView : Widget
{
    private const float RowWidth = 1100;
    private const float WidestCell = 190;
    private const int CellsKeptForNoAbilities = 2;

    private static readonly string[] checkmarkSprites = ["quests/counter-1", "quests/counter-2", "quests/counter-3", "quests/counter-4"];

    private readonly Rows<Cell> enemies = new(() => new Cell(), Kit.Row().Spaced(0));
    private readonly Rows<Cell> abilities = new(() => new Cell(), Kit.Row().Spaced(0));

    /// <summary>
    /// The enemies are counted against the party that the quest itself reports, the abilities
    /// against the list passed in, so both must describe the same party for the ticks to agree.
    /// </summary>
    public void Show(GeneratedQuest quest, List<Adventurer> party)
    {
        // With no abilities the row still takes up two cells, which leaves room for the text shown
        // in their place and keeps the divisor below above zero.
        var abilityCells = Math.Max(quest.enemyAbilities.Length, CellsKeptForNoAbilities);
        // Three enemies and no abilities make 1100 / 5 = 220, cut to 190. Five enemies and four
        // abilities make 1100 / 9, about 122, which is under NarrowestCaptioned, so those cells
        // lose their captions.
        var width = Math.Min(RowWidth / (quest.antagonists.Length + abilityCells), WidestCell);
        enemies.Show(quest.antagonists, (cell, enemy) => cell.Show(enemy, EnemyIsCountered(quest.GetAdventurers(), enemy), width));
        abilities.Show(quest.enemyAbilities, (cell, ability) =>
            cell.Show(ability, party.Count(member => member.role.abilities.Contains(ability)), width));
    }

    protected override Node Build()
    {
        // Must be set before the groups are built, because the abilities group takes this same
        // node as part of its content.
        abilities.WhenEmpty = Kit.Text("QUEST_NOABILITIES", TextStyle.Body.Sized(26).In(Theme.ParchmentDark).Centered).Sized(330, 110);
        return Kit.Row(
                Group("QUEST_ENEMIES", enemies),
                new Node("Rule").Sized(3, 160).With(new Plate(Theme.Wood, 2)),
                Group("QUEST_ABILITIES", abilities, abilities.WhenEmpty))
            .Named("Foes").Framed("quests/lair").Padded(new Insets(16, 12, 16, 8)).Spaced(12);
    }

    private static Node Group(string key, params Node[] content) =>
        Kit.Row(Kit.Column([Kit.Text(key, TextStyle.OnDark.Sized(26).In(Theme.Gold).Centered).OneLine().Tall(34), .. content]).Spaced(4))
            .Padded(new Insets(8, 0));

    private sealed class Cell : Widget
    {
        private const float IconSize = 96;

        /// <summary>In a narrower cell a long name would break in the middle. A tap still tells it.</summary>
        private const float NarrowestCaptioned = 135;

        private readonly ItemFrame frame = new(IconSize);
        private Image tile = null!, checkmark = null!;
        private Label caption = null!;
        /// <summary>
        /// Replaced by each Show, so that a refilled cell explains what it holds now. Until the
        /// first Show it is null and a tap does nothing.
        /// </summary>
        private Action? explain;

        /// <summary>
        /// Does not turn the frame back on after the other overload has hidden it, so a cell must
        /// stay with one kind of content. The two separate Rows see to that.
        /// </summary>
        public void Show(Entity enemy, int slayers, float width)
        {
            var (icon, name) = (IconsEnemies.GetIcon(enemy.type), GetEntityText(enemy.type));
            frame.Show(icon, General.GetQualityColor(enemy.quality));
            explain = () => UIPopup.ShowIconAndTitleAndText(icon, name, GetText($"ENTITY_{enemy.type.ToKey()}_DESC"));
            Finish("Enemy", name, slayers, width);
        }

        public void Show(Ability ability, int counters, float width)
        {
            // One key gives both texts of the popup: the key itself is the title, and with _DESC
            // added it is the description.
            var (icon, key) = (IconsAbilities.GetIcon(ability), $"ABILITY_{ability.ToKey()}_COUNTER");
            var remedy = GetText("ABILITY_COUNTEREDBY").Replace("[ABILITY]", AbilityIcon.NameOf(ability));
            (tile.Sprite, frame.Root.Active) = (icon, false);
            explain = () => UIPopup.ShowIconAndTitleAndText(icon, GetText(key), $"{GetText($"{key}_DESC")}\n{remedy}");
            Finish("Enemy Ability", GetText(key), counters, width);
        }

        protected override Node Build() =>
            Kit.Column(
                    Kit.Icon(null, IconSize).Ref(out tile).Holding(
                        frame.Root.Do(_ => frame.Icon.Node.Fill(7)),
                        Kit.Icon(null, 54).Named("Checkmark").At(Anchor.BottomRight, 14, -6).Ref(out checkmark)),
                    Kit.Label("", TextStyle.OnDark.Sized(23).Centered).Caption().Tall(56).Ref(out caption))
                .Padded(new Insets(3, 0)).Spaced(2).Tappable(() => explain?.Invoke());

        private void Finish(string kind, string name, int counters, float width)
        {
            Root.Named(kind).Wide(width);
            // The comparison is strict, so a cell of exactly 135 keeps its caption.
            caption.Text = width < NarrowestCaptioned ? "" : name;
            checkmark.Node.Active = counters > 0;
            // The sprites start at one counter, hence the minus one. Six counters are clamped to 4
            // and take the last sprite; zero is clamped to 1 only to keep the index valid, as the
            // mark is hidden then.
            checkmark.Sprite = Sprite.Named(checkmarkSprites[Math.Clamp(counters, 1, checkmarkSprites.Length) - 1]);
        }
    }
}
