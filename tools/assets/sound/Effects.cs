/*
 * Builds the short sound effects by layering waves from Foley and Instruments: + mixes layers, a
 * factor sets a layer's level and At delays it. Soft or Loud wraps a recipe in a Clip, which fixes
 * its family and puts off the synthesis until Render is called. Mastering.Finish scales a clip to
 * its family's loudness, so the factors in a recipe set the balance between layers, not how loud
 * the clip ends up. Names become file names in the sfx folder, which Family.Voice shares, so they
 * must not clash there.
 */
using static Velmoria.AssetTools.Sound.Foley;
using static Velmoria.AssetTools.Sound.Instruments;
using static Velmoria.AssetTools.Sound.Wave;

namespace Velmoria.AssetTools.Sound;

/// <summary>The recipe of every sound effect.</summary>
internal static class Effects
{
    /// <summary>
    /// Builds the clips afresh on each read, as do the groups, but runs no recipe. A new group
    /// reaches Clip.All only once it is spread in here.
    /// </summary>
    public static IEnumerable<Clip> Clips => [.. Controls, .. Trade, .. Adventurers, .. Buildings, .. Quests, .. Social, .. Arena, .. Mine];

    /// <summary>
    /// At binds before the factor, so 0.8 * Knock(310).At(0.06) is the delayed knock at level 0.8.
    /// A leading rest delays a layer too: in Play, "r:3" at 0.1 s a step brings the bell in at 0.3
    /// s, after the harp's last note has started at 4 * 0.055 = 0.22 s.
    /// </summary>
    private static Clip[] Controls =>
    [
        Soft("Click", () => Knock(620)),
        Soft("Select", () => 0.5 * Knock(520) + Tune(Marimba, 0.05, "G5")),
        Soft("Close", () => Knock(440) + 0.8 * Knock(310).At(0.06)),
        Soft("Checkbox", () => 0.6 * Knock(800) + Knock(1150).At(0.04)),
        Soft("Sort", () => Repeat(4, 0.04, i => Knock(560 + 90 * i)) + 0.3 * Paper(0.18, 1800, 2600)),
        Soft("TooltipOpen", () => Glide(0.07, 420, 760) + 0.25 * Paper(0.12, 1500, 2400)),
        Soft("Lock", () => 0.6 * Clink(1400) + (Knock(350) + 0.5 * Clink(950)).At(0.07)),
        Soft("CardFlip", () => Whoosh(0.1, 1200, 3200) + 0.5 * Knock(900).At(0.08)),
        Soft("MapOpen", () => Paper(0.45, 1100, 2800) + 0.3 * Tune(Harp, 0.08, "r:2 D4 A4")),
        Soft("MapClose", () => Paper(0.32, 2600, 1000) + 0.6 * Knock(260).At(0.28)),
        Soft("OpenAdventurerMenu", () => 0.6 * Paper(0.2, 1400, 2000) + Tune(Lute, 0.04, "r G3 D4 B4")),
        Loud("Play", () => Tune(Harp, 0.055, "D4 F#4 A4 D5 F#5") + 0.7 * Tune(Bell, 0.1, "r:3 A5 D6:3") + 0.7 * Drum(98, 0.1)),
    ];

    /// <summary>
    /// Delays are counted against the lengths of other layers, so change them together. In
    /// ChestOpen the bell waits 5 * 0.07 = 0.35 s, exactly as long as the creak lasts. In
    /// AchievementTier bell and horn both reach their long G at 0.3 s.
    /// </summary>
    private static Clip[] Trade =>
    [
        Loud("Buy", () => Coins(3, 0.15) + 0.7 * Thud(170).At(0.17)),
        Loud("Sell", () => 0.6 * Knock(330) + Coins(4, 0.22).At(0.05)),
        Loud("SellAll", () => 0.6 * Thud(140) + Coins(16, 0.65) + 0.3 * Tune(Bell, 0.1, "r:5 G6")),
        Loud("PurchaseGold", () => Coins(24, 0.9) + 0.5 * Tune(Marimba, 0.09, "C5 E5 G5 C6:3")),
        Loud("SpendGem", () => Tune(Bell, 0.055, "B6 F#6 D#6 B5") + 0.5 * Clink(3100)),
        Loud("CollectLoot", () => Coins(8, 0.35) + 0.6 * Tune(Lute, 0.08, "G4 D5 G5:2") + 0.4 * Thud(150)),
        Loud("CollectCard", () => 0.6 * Whoosh(0.18, 900, 2800) + Tune(Bell, 0.07, "r:2 E6 A6")),
        Loud("ChestOpen", () => 0.7 * Knock(280) + Creak(0.35, 55, 120) + 0.6 * Tune(Bell, 0.07, "r:5 G5 B5 D6 G6:3")),
        Loud("AchievementTier", () => Tune(Bell, 0.1, "D6 G5 D6 G6:5") + 0.6 * Tune(Horn, 0.1, "G4 B4 D5 G5:5")),
        Loud("Countdown", () => Repeat(4, 0.16, i => Knock(i % 2 == 0 ? 880 : 700)) + 0.25 * Glide(0.6, 440, 880)),
        Loud("OpenAdCaravan", () => 0.5 * Clatter(5, 0.45, 380) + 0.6 * Creak(0.3, 80, 50) + 0.6 * Tune(Bell, 0.08, "A5 E6 A5 E6 C#6")),
    ];

    /// <summary>
    /// In Evolve the harp's ten steps of 0.06 s are over at 0.6 s, and bell, horn and drum enter at
    /// 0.62 s; more harp notes mean a later At. Some layers are tuned to each other: StatPoint's
    /// 1976 Hz clink lies an octave above the marimba's B5 and falls with it at 0.055 s, and
    /// AdventurerDeath has a mode at 196 * 2.38 = 466 Hz, the flute's opening Bb4.
    /// </summary>
    private static Clip[] Adventurers =>
    [
        Loud("Hire", () => 0.7 * Coins(3, 0.12) + Tune(Lute, 0.03, "r:3 G3 D4 G4 B4:8") + 0.7 * Tune(Flute, 0.11, "r:2 D5 G5:3")),
        Loud("Fire", () => Tune(Lute, 0.13, "E4 C4 A3") + (Thud(110) + 0.6 * Knock(240)).At(0.42)),
        Loud("Equip", () => 0.7 * Whoosh(0.12, 600, 1500) + (0.7 * Thud(190) + Clink(1250) + 0.6 * Clink(1700).At(0.05)).At(0.08)),
        Soft("StatPoint", () => Tune(Marimba, 0.055, "E5 B5") + 0.2 * Clink(1976).At(0.055)),
        Loud("Learn", () => 0.5 * Paper(0.2, 1500, 2500) + Tune(Harp, 0.07, "r A4 C#5 E5") + 0.7 * Tune(Bell, 0.07, "r:4 B5 E6:3")),
        Loud("Reroll", () => Clatter(9, 0.42, 900) + 0.6 * Tune(Marimba, 0.1, "r:5 A5")),
        Loud("Evolve", () => 0.6 * Tune(Harp, 0.06, "D4 E4 F#4 A4 B4 D5 E5 F#5 A5 B5") + 0.4 * Whoosh(0.7, 400, 3000)
            + (Tune(Bell, 0.04, "D6:2 F#6:2 A6:8") + 0.8 * Tune(Horn, 0.1, "D5:6") + Drum(73, 0.14)).At(0.62)),
        Loud("Revive", () => 0.8 * Repeat(2, 0.2, _ => Drum(75, 0.06)) + Tune(Viol, 0.1, "r:2 A4:7")
            + 0.6 * Tune(Bell, 0.13, "r:3 A5 C#6 E6 A6:3")),
        Loud("AdventurerDeath", () => Strike(196, 0.42, (1, 0.7), (2, 0.5), (2.38, 0.4), (3, 0.2), (4.1, 0.12))
            + 0.4 * Tune(Flute, 0.2, "r Bb4 A4 G4:3")),
    ];

    /// <summary>
    /// In UpgradeBuilding the knocks rise through 300, 345 and 390 Hz before the tune starts at 0.4
    /// s. At applies to the whole bracket, so the bell, resting 3 * 0.06 s, still lands on the
    /// lute's G5 at 0.58 s.
    /// </summary>
    private static Clip[] Buildings =>
    [
        Loud("Forge", () => Anvil(1040) + 0.4 * Anvil(1050).At(0.13)),
        Soft("OpenForge", () => 1.5 * Whoosh(0.5, 220, 600) + 0.2 * Clatter(7, 0.5, 1900) + 0.6 * Anvil(780).At(0.25)),
        Loud("BuyBuilding", () => Coins(5, 0.2) + Repeat(2, 0.14, _ => Knock(300)).At(0.24) + 0.6 * Tune(Lute, 0.05, "r:10 C4 G4 E5")),
        Soft("MoveBuilding", () => 0.7 * Knock(230) + Creak(0.16, 70, 130) + 0.5 * Glide(0.14, 200, 380)),
        Loud("PlaceBuilding", () => Thud(105) + 0.7 * Knock(210) + 0.25 * Clatter(3, 0.15, 520).At(0.07)),
        Loud("UpgradeBuilding", () => Repeat(3, 0.13, i => Knock(300 + 45 * i) + 0.4 * Clink(1300))
            + (0.6 * Tune(Lute, 0.06, "G4 B4 D5 G5:3") + 0.4 * Tune(Bell, 0.06, "r:3 G6:4")).At(0.4)),
        Loud("DeleteBuilding", () => Clatter(11, 0.5, 310) + 0.8 * Thud(90).At(0.1) + 0.4 * Puff(0.7, 800)),
    ];

    /// <summary>
    /// QuestSuccess gives both horn parts the same rhythm, and their last long note starts at step
    /// 6, so 6 * 0.13 = 0.78 s is where bell and drum join. The drum in QuestFailure meets the
    /// horn's D4 in the same way, at 3 * 0.24 = 0.72 s.
    /// </summary>
    private static Clip[] Quests =>
    [
        Soft("SelectQuest", () => 0.7 * Paper(0.14, 2200, 1500) + Tune(Lute, 0.07, "A4 D5")),
        Soft("PlaceAdventurer", () => Thud(180) + 0.6 * Tune(Marimba, 0.05, "r D5")),
        Loud("Dispatch", () => Tune(Horn, 0.11, "D4 A4 A4 D5:4") + 0.6 * Repeat(4, 0.11, i => Drum(i == 3 ? 98 : 190, 0.06))),
        Loud("JoinQuest", () => 0.7 * Repeat(6, 0.06, i => Drum(130 + 18 * i, 0.04)) + Tune(Flute, 0.09, "r:3 B4 E5 B5:3")),
        Loud("QuestSuccess", () => Tune(Horn, 0.13, "G4 C5 E5 G5:2 E5 G5:6") + 0.5 * Tune(Horn, 0.13, "E4 G4 C5 E5:2 C5 C5:6")
            + (0.5 * Tune(Bell, 0.07, "C6 E6 G6 C7:5") + Drum(98, 0.12)).At(0.78)),
        Loud("QuestFailure", () => Tune(Horn, 0.24, "G4 F4 Eb4 D4:3") + 0.7 * Tune(Lute, 0.24, "C3:2 Ab2 G2:3") + Drum(70, 0.1).At(0.72)),
    ];

    /// <summary>
    /// MessageGuild's bell rests two steps so that its B5 doubles the marimba's B4 an octave up.
    /// </summary>
    private static Clip[] Social =>
    [
        Loud("BorrowAdventurer", () => Tune(Lute, 0.09, "C4 G4") + 0.6 * Tune(Flute, 0.09, "r:2 E5 C5 G5:2") + 0.6 * Coins(2, 0.1)),
        Soft("MessageSend", () => Whoosh(0.22, 700, 2800) + 0.4 * Glide(0.12, 600, 1200).At(0.08)),
        Soft("MessageReceive", () => Tune(Bell, 0.11, "E6 C6:2")),
        Soft("MessageGuild", () => Tune(Marimba, 0.09, "G4 D5 B4:2") + 0.3 * Tune(Bell, 0.09, "r:2 B5")),
    ];

    /// <summary>
    /// In PvPMatchFound the third drum beat, the horn's E4 and the anvil coincide at 0.32 s.
    /// PvPSkillCharge keeps its two glides about a fifth apart (273 / 180 = 1.52, 1090 / 720 =
    /// 1.51), while its noise grows from silence to its loudest at the end.
    /// </summary>
    private static Clip[] Arena =>
    [
        Loud("PvPMatchFound", () => Repeat(3, 0.16, _ => Drum(92, 0.09)) + Tune(Horn, 0.16, "A3 A3 E4:4") + 0.7 * Anvil(1320).At(0.32)),
        Loud("PvPSlash", () => 1.6 * Whoosh(0.16, 3000, 800) + (0.6 * Clink(1800) + 0.5 * Thud(170)).At(0.1)),
        Loud("PvPStab", () => Whoosh(0.07, 1200, 3000) + (Thud(210) + 0.5 * Puff(0.07, 1600)).At(0.05)),
        Loud("PvPArrowHit", () => 0.7 * Whoosh(0.1, 3800, 2000) + (Knock(390) + Creak(0.22, 48, 38)).At(0.08)),
        Loud("PvPBlock", () => Knock(250) + 0.7 * Anvil(590) + 0.5 * Thud(140)),
        Loud("PvPMagic", () => 0.5 * Glide(0.22, 1500, 350) + 0.5 * Tune(Bell, 0.035, "F6 B5 G6 C#6") + 0.5 * Puff(0.3, 900).At(0.14)),
        Loud("PvPSkillCharge", () => 0.5 * Glide(0.75, 180, 720) + 0.4 * Glide(0.75, 273, 1090) + Air(0.7, 400, 2800, 5, at => 0.3 * at)),
        Loud("PvPSkillCast", () => Drum(82, 0.1) + Puff(0.55, 1300) + 0.5 * Tune(Bell, 0.03, "A6 E6 A5")),
    ];

    /// <summary>
    /// PickupHealth spaces its glides by their own length, so one starts as the last dies away: 330
    /// to 620 Hz, 440 to 780, 550 to 940. In PickupFullHP five such glides take 0.3 s and the bell
    /// follows at 0.32 s.
    /// </summary>
    private static Clip[] Mine =>
    [
        Loud("Break", () => Puff(0.2, 1400) + 0.7 * Thud(130) + Clatter(7, 0.28, 640)),
        Loud("Damage", () => Thud(120) + 0.6 * Glide(0.16, 420, 160) + 0.5 * Puff(0.1, 1000)),
        Soft("PickupGold", () => Clink(2093) + Clink(2794).At(0.06)),
        Soft("PickupScore", () => Tune(Marimba, 0.045, "B5 E6")),
        Soft("PickupXP", () => Tune(Bell, 0.04, "E6 G6 B6")),
        Loud("PickupHealth", () => Repeat(3, 0.07, i => Glide(0.07, 330 + 110 * i, 620 + 160 * i))),
        Loud("PickupFullHP", () => Repeat(5, 0.06, i => Glide(0.06, 300 + 100 * i, 560 + 150 * i)) + Tune(Bell, 0.08, "r:4 G5 D6 G6:2")),
        Loud("PickupExtraCard", () => 0.8 * Paper(0.12, 1800, 3000) + Tune(Lute, 0.06, "r E5 G#5 B5")),
        Loud("PickupPickaxe", () => Anvil(1480) + 0.7 * Tune(Marimba, 0.07, "r E4 B4")),
        Loud("PickupTimeOff", () => Repeat(6, 0.05, i => Knock(1250 - 110 * i)) + 0.5 * Tune(Bell, 0.1, "r:3 B5")),
    ];

    /// <summary>
    /// For sounds of the interface, mastered to -22, which is 5 dB below those made by Loud.
    /// </summary>
    private static Clip Soft(string name, Func<Wave> recipe) => new(name, Family.Interface, () => Track.OneShot(recipe(), 0.15));

    /// <summary>
    /// For events in the game, mastered to -17.
    /// </summary>
    private static Clip Loud(string name, Func<Wave> recipe) => new(name, Family.Effect, () => Track.OneShot(recipe(), 0.35));
}
