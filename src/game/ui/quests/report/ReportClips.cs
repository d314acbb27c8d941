/*
 * Builds the timed clips that the report's animator plays by name. Ending swaps the buttons,
 * Victory adds what both kinds of success share, and States adds the rest for each outcome. Tracks
 * find their nodes by the names given in the report's layout, so a node renamed there must be
 * renamed here too. Events carry the names of IActionReport methods, through which the clip sets
 * off the gold count and the level gains.
 */
using static Velmoria.Animations.AnimationEvents;

namespace Velmoria.UI;

/// <summary>The three ways a report unfolds. Each ends on everything shown, so skipping is a jump to the last frame.</summary>
internal static class ReportClips
{
    public const string Success = "success";
    public const string GuildSuccess = "guildSuccess";
    public const string Fail = "fail";

    /// <summary>When the boxes under the picture appear, still empty.</summary>
    private const float ShelvesAt = 0.6f;

    /// <summary>
    /// The ledger's lines come 0.7 seconds apart, longer than the 0.45 seconds of a count, so each
    /// sum is reached before the next one starts. The guild clip has no tracks for them, as the
    /// report hides the ledger for guild quests.
    /// </summary>
    public static readonly AnimationState[] States =
    [
        new(Success, Victory(5.2f, standingAt: 3.1f, lootAt: 3.5f)
            .FadeIn("Ledger", ShelvesAt)
            .Entry("Faction Pay", 1.1f, nameof(IActionReport.Event_ReceivedFactionPay))
            .Entry("Gold Found", 1.8f, nameof(IActionReport.Event_ReceivedGoldFound))
            .Entry("Commission", 2.5f, nameof(IActionReport.Event_Commission))
            .Event(3.1f, nameof(IActionReport.Event_AnimateAdventurers))),
        new(GuildSuccess, Victory(3, standingAt: 0.9f, lootAt: 1.3f)),
        new(Fail, Ending(2.2f)
            .FadeIn("Banner", 0.1f).Move("Banner", (0, 0, 70), (0.6f, 0, 0, Ease.In), (0.72f, 0, 10, Ease.Out), (0.84f, 0, 0, Ease.In))
            .Rotate("Banner", (0.6f, 0), (0.9f, -3))
            .FadeIn("Deed", 0.6f).FadeIn("Party", 0.5f).FadeIn("Lament", ShelvesAt).Loot(1.2f, 2)),
    ];

    /// <summary>
    /// Both buttons answer to Escape, so they change places at the same moment, the end of the
    /// clip.
    /// </summary>
    private static AnimationClip Ending(float length) =>
        new AnimationClip(length).Show("Skip", (0, true), (length, false)).Show("Collect", (0, false), (length, true));

    /// <summary>
    /// The loot finishes 0.2 seconds before the clip does: a length of 5.2 with loot from 3.5
    /// reveals it until 5.0.
    /// </summary>
    private static AnimationClip Victory(float length, float standingAt, float lootAt) =>
        Ending(length)
            .Scale("Banner", (0, 0.01f), (0.45f, 1, Ease.Overshoot)).Show("Confetti", (0, false), (0.25f, true))
            .FadeIn("Deed", 0.4f).FadeIn("Party", 0.3f).Move("Party", (0.3f, 0, -50), (0.7f, 0, 0, Ease.Overshoot))
            .FadeIn("Standing", ShelvesAt).FadeIn("Regard", standingAt)
            .Scale("Regard", (standingAt, 0.5f), (standingAt + 0.35f, 1, Ease.Overshoot))
            .Loot(lootAt, length - 0.2f);

    private static AnimationClip FadeIn(this AnimationClip clip, string target, float at) => clip.Fade(target, (at, 0), (at + 0.25f, 1));

    /// <summary>
    /// The event is raised as the line starts to appear, so the total begins to move together with
    /// it.
    /// </summary>
    private static AnimationClip Entry(this AnimationClip clip, string line, float at, string raised) =>
        clip.FadeIn(line, at).Move(line, (at, -30, 0), (at + 0.25f, 0, 0, Ease.Out)).Event(at, raised);

    /// <summary>
    /// The box fades in with the other shelves, before its prizes. The share then grows evenly,
    /// which gives each prize an equal stretch of time.
    /// </summary>
    private static AnimationClip Loot(this AnimationClip clip, float from, float to) =>
        clip.FadeIn("Loot", ShelvesAt).Drive<LootShelf>("Loot", (shelf, share) => shelf.Reveal(share), (from, 0), (to, 1, Ease.Linear));
}
