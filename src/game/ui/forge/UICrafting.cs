/*
 * Holds the choice of set, piece and rune, and turns it into a finished item. The select methods
 * store a choice and call UpdateInfo, which redraws the piece list and the tab if the tab is
 * shown; OnShown catches up on choices made while it was hidden. CraftItem checks the choice and
 * the player's goods, starts the forging effect and asks for the shards, and ForgeItem books the
 * rest once that has succeeded.
 */
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Icons;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.UI;

/// <summary>The forge's crafting tab: turns shards, a rune and gold into a legendary piece that favours the rune's attribute.</summary>
public sealed partial class UICrafting(UIForge forge) : Widget
{
    /// <summary>
    /// Lies below the valid indexes, so ElementAtOrDefault turns it into null and no row in the
    /// piece list matches it.
    /// </summary>
    public const int None = -1;
    public const int ShardsForOnePiece = 100;

    private const int ShardsForTwoHander = 125;
    private const int GoldCost = 20000;
    private const double TopLevelXP = 500000;

    public int m_setIndex { get; private set; }

    public int m_gearIndex { get; private set; } = None;

    public int m_rune { get; private set; } = None;

    private static SummonerProfile Player => Players.localPlayer;

    /// <summary>
    /// At the level cap a flat 500000; below it a fifth of requiredXP, so 10000 required earns
    /// 2000.
    /// </summary>
    private static double XPReward => Player.level >= Tools.MAX_LEVEL ? TopLevelXP : Player.requiredXP * 0.2f;

    public static int GetRequiredShards(Gear? piece) => piece?.IsTwoHanded == true ? ShardsForTwoHander : ShardsForOnePiece;

    /// <summary>A set to look at: its pieces are nobody's, so they carry no padlock.</summary>
    public static LegendaryGear.LegendarySet Sample(int set, int favoredStat)
    {
        var sample = LegendaryGear.GetLengedarySet(set, favoredStat);
        sample.gear.ForEach(piece => piece._locked = false);
        return sample;
    }

    /// <summary>
    /// The chosen piece is dropped, since its index belonged to the former set; the rune is kept.
    /// </summary>
    public void SelectLegendarySet(int set)
    {
        (m_setIndex, m_gearIndex) = (set, None);
        UpdateInfo();
    }

    public void SelectGearType(int index)
    {
        m_gearIndex = index;
        UpdateInfo();
    }

    public void SelectRune(int rune)
    {
        m_rune = rune;
        forge.ShowRunePicker(false);
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        if (IsShown)
        {
            // With no rune chosen, attribute 0 is used so that the set can still be previewed.
            var set = Sample(m_setIndex, Math.Max(m_rune, 0));
            forge.UpdateGearOptions(set, m_gearIndex);
            Draw(set.gear.ElementAtOrDefault(m_gearIndex));
        }
    }

    /// <summary>Asks the server for the shards. Nothing else is spent until it has agreed.</summary>
    public void CraftItem()
    {
        // While the effect is shown, a request is under way or its result is on display, so
        // another press does nothing.
        if (forge.forging.IsShown)
        {
            return;
        }

        if (LegendaryGear.GetLengedarySet(m_setIndex, Math.Max(m_rune, 0)).gear.ElementAtOrDefault(m_gearIndex) is not { } piece)
        {
            UIPopup.ShowKey("UI_FORGE_NOITEMSELECTED");
        }
        else if (m_rune == None)
        {
            UIPopup.ShowIconAndTitleAndText(IconsGeneric.GetEmptyRune(), GetText("UI_REWARD_SHARD_TITLE"), GetText("UI_FORGE_NORUNESELECTED"));
        }
        else if (WhatIsLacking(piece) is { } lack)
        {
            UIPopup.ShowText(lack);
        }
        else
        {
            // Copied now, because the callback runs later and must charge for what was asked, even
            // if m_rune has changed by then.
            var (rune, shards) = (m_rune, GetRequiredShards(piece));
            // Comes before the request: Begin clears the forged flag, and would undo a Reveal that
            // had come first.
            forge.forging.Begin();
            Wrapper.ConsumeGoods(false, $"Shard{m_setIndex}", shards, () => ForgeItem(piece, rune, shards), _ => forge.forging.End());
        }
    }

    protected override void OnShown() => UpdateInfo();

    /// <summary>
    /// Gives the first lack found, from the top down, or null for none. It needs a chosen rune, as
    /// None would index runes at -1; CraftItem rules that out beforehand.
    /// </summary>
    private string? WhatIsLacking(Gear piece) => Player switch
    {
        _ when Player.data.unusedGearCount + 1 >= Player.inventorySize => GetText("UI_INVENTORYFULL"),
        { gold: < GoldCost } => GetText("UI_NOTENOUGHGOLD"),
        _ when Player.runes[m_rune] < 1 => GetText("UI_FORGE_NEEDMORE_RUNE"),
        _ when Player.shards[m_setIndex] < GetRequiredShards(piece) =>
            GetText("UI_FORGE_NEEDMORE_SHARD").Replace("[SHARD]", GetText($"UI_SHARD{m_setIndex}_TITLE")),
        _ => null,
    };

    // The shards are gone by now, so the piece is made whether or not the forge is still open.
    private void ForgeItem(Gear piece, int rune, int shards)
    {
        // Read once, before the experience is added, so that the sum credited and the sum shown
        // agree even if the level changes.
        var xp = XPReward;
        Player.runes[rune]--;
        // Gold may have dropped since the check: with 15000 left the difference would be -5000,
        // and it becomes 0.
        Player.gold = Math.Max(Player.gold - GoldCost, 0);
        Player.Count(stats => stats.shardsUsed += shards);
        Player.Count(stats => stats.gearCrafted++);

        (piece.adventurerGUID, piece.slotIndex, piece.newGear) = ("", GearSlot.None, true);
        Player.data.gear.Add(piece);
        Player.xp += xp;
        Cache.UpdateData(Cache.Type.gear);
        forge.forging.Reveal(piece, (long)xp);
        UpdateInfo();
    }
}
