/*
 * Lays out the crafting tab and redraws it from the current choice of set, piece and rune.
 * UpdateInfo calls Draw, which dresses the stage, swaps the item card for a hint when there is no
 * piece, and goes on to DrawCosts and DrawSources. Tap handlers read m_setIndex and enemies when
 * the tap happens, so they follow the latest redraw without being bound again.
 */
using Velmoria.Data;
using Velmoria.Entities;
using Velmoria.Icons;
using Velmoria.Quests;
using static Velmoria.Data.GearData;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.UI;

public sealed partial class UICrafting
{
    private readonly ForgeStage stage = new();
    private readonly ItemCard card = new();
    private readonly CostLabel xp = new("icons/ui/xp");
    private readonly Ingredient shard = new(), rune = new(), gold = new();
    private readonly Image[] droppedBy = new Image[2];

    /// <summary>
    /// Replaced by DrawSources at each redraw; an entry's index matches that of its icon in
    /// droppedBy.
    /// </summary>
    private EntitiesData.Type[] enemies = [];
    private Node noPiece = null!;
    private Node droppedByContainer = null!;
    private Node guildSource = null!;

    protected override Node Build() =>
        Kit.Row(
            Kit.Column(stage, Sources().Grow()).Spaced(12).Wide(560),
            Kit.Column(
                Kit.Column(card, Kit.Text("UI_FORGE_PICKAPIECE", TextStyle.Body.In(Theme.Wood).Centered).Grow().Ref(out noPiece))
                    .OnCard().Padded(24).Grow(),
                Kit.Grid(0, 190, 3,
                    shard.Root.Named("Shards").Tappable(() => UIPopup.ShowResourceTip(ResourceType.Shard, m_setIndex)),
                    rune.Root.Named("Rune").Tappable(() => forge.ShowRunePicker(true)),
                    gold),
                Kit.Row(
                    Kit.Text("UI_FORGE_EARNS", TextStyle.Caption).OneLine(),
                    xp,
                    Kit.Spacer(),
                    Kit.IconButton("forge/hammer", "UI_FORGE_CRAFT", CraftItem, ButtonLook.Green).Named("Forge Button").Wide(280)).Spaced(10))
            .Spaced(12).Grow())
        .Named("Crafting");

    private Node Sources() =>
        Kit.Row(
            Kit.Row(Kit.Text("UI_FORGE_SHARDSFROM", TextStyle.Caption).Grow(), Enemy(0), Enemy(1)).Grow().Ref(out droppedByContainer),
            Kit.Text("UI_FORGE_GUILDSHARDS", TextStyle.Caption.Centered).Grow().Ref(out guildSource))
        .OnInset().Padded(new Insets(22, 8));

    /// <summary>
    /// The handler looks into enemies at the time of the tap. DrawSources hides the icons that have
    /// no enemy, which keeps a tap from using an index past the end.
    /// </summary>
    private Node Enemy(int index) =>
        Kit.Icon(null, 92).Named($"Enemy {index}").Tappable(() => ShowEnemyTooltip(enemies[index])).Ref(out droppedBy[index]);

    private static void ShowEnemyTooltip(EntitiesData.Type enemy) =>
        UIPopup.ShowIconAndTitleAndText(IconsEnemies.GetIcon(enemy), EntitiesData.GetEntityText(enemy), GetText($"ENTITY_{enemy.ToKey()}_DESC"));

    private void Draw(Gear? piece)
    {
        // Without a piece the model gets an empty list, while the set's name still shows.
        stage.Show(m_setIndex, piece is null ? [] : [piece]);
        (card.Root.Active, noPiece.Active) = (piece is not null, piece is null);
        if (piece is not null)
        {
            card.Show(piece);
        }

        // Costs are drawn without a piece too; GetRequiredShards(null) then gives the lower price
        // of 100.
        DrawCosts(piece);
        DrawSources();
    }

    private void DrawCosts(Gear? piece)
    {
        // None is -1, so m_rune may serve as an index or in a key just when a rune is chosen.
        // Otherwise the tile shows the empty rune and a count of 0/1.
        var hasRune = m_rune != None;
        var shardIcon = IconsGear.GetResourceIcon(ResourceType.Shard, m_setIndex);
        shard.Show(shardIcon, "GEAR_RESOURCES_SHARDS", Player.shards[m_setIndex], GetRequiredShards(piece));
        rune.Show(
            hasRune ? IconsGear.GetResourceIcon(ResourceType.Rune, m_rune) : IconsGeneric.GetEmptyRune(),
            hasRune ? $"COMMON_STAT{m_rune}" : "UI_FORGE_CHOOSERUNE",
            hasRune ? Player.runes[m_rune] : 0,
            needed: 1);
        rune.Root.SetSelected(!hasRune);
        // Uses the overload that takes a text, because this tile shows the fee alone and not
        // owned/needed; the player's gold decides the ink.
        gold.Show(Sprite.Named(CostLabel.Gold), "UI_FORGE_FEE", GoldCost.ToString("n0"), Player.gold >= GoldCost);
        xp.Show((long)XPReward);
    }

    private void DrawSources()
    {
        // The two source notes exclude each other: the guild's set has a text in place of the
        // enemies.
        var isGuildSet = m_setIndex == LegendaryGear.GuildTrinketsIndex;
        (droppedByContainer.Active, guildSource.Active) = (!isGuildSet, isGuildSet);
        // Must be set before the loop, which takes its pictures from here and hides the surplus:
        // with one enemy, icon 0 shows while icon 1 is hidden and loses its sprite.
        enemies = QuestGenerator.GetLegendaryEnemies(m_setIndex);
        foreach (var (index, icon) in droppedBy.Index())
        {
            (icon.Node.Active, icon.Sprite) = index < enemies.Length ? (true, IconsEnemies.GetIcon(enemies[index])) : (false, null);
        }
    }

    private sealed class Ingredient : Widget
    {
        private Image icon = null!;
        private Label caption = null!;
        private Label count = null!;

        /// <summary>
        /// Owning 80 of 100 gives "80/100" in BadInk; exactly 100 is enough and turns it to
        /// GoodInk.
        /// </summary>
        public void Show(Sprite? picture, string key, int owned, int needed) => Show(picture, key, $"{owned}/{needed}", owned >= needed);

        public void Show(Sprite? picture, string key, string amount, bool enough)
        {
            caption.SetKey(key);
            (icon.Sprite, count.Text, count.Color) = (picture, amount, enough ? Theme.GoodInk : Theme.BadInk);
        }

        protected override Node Build() =>
            Kit.Column(
                Kit.Icon(null, 84).Ref(out icon),
                Kit.Label("", TextStyle.Caption.Centered).OneLine().Ref(out caption),
                Kit.Label("", TextStyle.Strong.Sized(32).Centered).OneLine().Ref(out count))
            .OnCard().Padded(new Insets(12, 10, 12, 14)).Spaced(0).Aligned(Align.Center);
    }
}
