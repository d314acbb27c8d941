/*
 * Explains a resource in the popup. ShowResourceTip picks a pair of translation keys by type,
 * translates them and queues the result through ShowIconAndTitleAndText; for a shard it also
 * appends the sentence DroppedBy makes from the names of its legendary enemies.
 */
using Velmoria.Icons;
using Velmoria.Quests;
using static Velmoria.Data.GearData;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.UI;

// What each of the player's goods is for.
public sealed partial class UIPopup
{
    private const int LastDroppedShard = 8;

    /// <param name="runeType">Which shard or rune.</param>
    public static void ShowResourceTip(ResourceType type, int runeType = 0)
    {
        (string Title, string Text)? keys = type switch
        {
            ResourceType.ResurrectionScroll => ("FAIRY_SHOP_SCROLL", "FAIRY_SHOP_SCROLL_DESC"),
            ResourceType.AffinityBook => ("FAIRY_SHOP_AFFINITYBOOK", "FAIRY_SHOP_AFFINITYBOOK_DESC"),
            ResourceType.SkillBook => ("FAIRY_SHOP_SKILLBOOK", "FAIRY_SHOP_SKILLBOOK_DESC"),
            ResourceType.PassiveBook => ("FAIRY_SHOP_PASSIVEBOOK", "FAIRY_SHOP_PASSIVEBOOK_DESC"),
            ResourceType.Shard => ($"UI_SHARD{runeType}_TITLE", $"UI_SHARD{runeType}_DESC"),
            ResourceType.Rune => ($"UI_RUNE{runeType}_TITLE", $"UI_RUNE{runeType}_DESC"),
            ResourceType.PvPToken => ("PVP_TOKEN", "PVP_TOKENDESC"),
            _ => null,
        };
        // A type without keys gives null, which fails this pattern, so no popup is requested for
        // it.
        if (keys is var (title, text))
        {
            var source = type == ResourceType.Shard ? $" {DroppedBy(runeType)}" : "";
            ShowIconAndTitleAndText(IconsGear.GetResourceIcon(type, runeType), GetText(title), GetText(text) + source);
        }
    }

    private static string DroppedBy(int shard)
    {
        // Shard 8 still has its enemies looked up; from 9 on the quest generator is not asked, and
        // the tip names no source.
        if (shard > LastDroppedShard)
        {
            return "";
        }

        var enemies = QuestGenerator.GetLegendaryEnemies(shard).Select(enemy => GetText($"ENTITY_{enemy.ToKey()}_LIST"));
        return $"{GetText("UI_FORGE_DROPPEDBY1")} {JoinList([.. enemies])}.";
    }
}
