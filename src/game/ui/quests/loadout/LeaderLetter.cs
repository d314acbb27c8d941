/*
 * Shows a quest's letter in a window beside the figure and flag of the faction that sends it. Show
 * finds the leader, fills the fields that Build has bound through Ref, and makes the window
 * visible. Closing only deactivates the root, so the same widget serves the next quest.
 */
using Velmoria.Art;
using Velmoria.Data;
using Velmoria.Icons;
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Localization.LocalizationManager;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.UI;

/// <summary>The letter in which a faction's leader asks for help, with the leader standing by.</summary>
public sealed class LeaderLetter : Widget
{
    private Figure leaderGo = null!;
    private Image flag = null!;
    private Label infoGreeting = null!, infoBody = null!, infoFarewell = null!, infoSignature = null!;

    public void Show(GeneratedQuest quest)
    {
        var faction = quest.protagonist.type;
        // The leaders are matched to the factions by position, so the two lists must keep the same
        // order. An unknown faction gives index -1, and that, like an index past the end, yields
        // null.
        var leader = DataLeaders.leaders.ElementAtOrDefault(factions.FindIndex(each => each.type == faction));
        Root.Active = true;
        (infoGreeting.Text, infoBody.Text, infoFarewell.Text) = (quest.infoGreeting, quest.infoBody, quest.infoFarewell);
        // A faction with no leader in the list signs with its own name.
        infoSignature.Text = leader is null ? GetFactionText(faction) : GetText($"FACTION_{faction.ToKey()}_LEADER");
        flag.Sprite = IconsFlags.GetIcon(faction);
        // Set before the figure is drawn on the next line.
        leaderGo.FacesLeft = rtl;
        leaderGo.Show(leader);
    }

    protected override Node Build() =>
        Kit.Window("QUEST_LETTER", () => Root.Active = false, Kit.Row(Leader(), Sheet().Grow()).Spaced(24), 1380, 780);

    private Node Leader() =>
        Kit.Column(
                new Node(
                    "Hall",
                    Kit.Icon("quests/hall", 0).Fill(),
                    Kit.Icon(null, 150).At(Anchor.Top, 0, -46).Ref(out flag),
                    Figure.Full().Fill(new Insets(30, 130, 30, 36)).Ref(out leaderGo)).Sized(420, 580),
                Kit.Row(Kit.Label("", TextStyle.OnDark.Centered).OneLine().Ref(out infoSignature)).OnPill().Tall(64))
            .Spaced(10).Wide(420);

    private Node Sheet() =>
        Kit.Column(
                Kit.Label("", TextStyle.Heading).Ref(out infoGreeting),
                Kit.Label("", TextStyle.Body.Sized(38)).Grow().Ref(out infoBody).Do(_ => infoBody.Level = TextLevel.Top),
                Kit.Row(Kit.Label("", TextStyle.Strong.Sized(31).AtEnd).Grow().Ref(out infoFarewell), Kit.Icon("quests/wax-seal", 110)))
            .Framed("quests/paper").Spaced(36).Padded(new Insets(62, 72, 56, 52));
}
