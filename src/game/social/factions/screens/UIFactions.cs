using Velmoria.Animations;
using Velmoria.Data;
using Velmoria.Social;
using static Velmoria.Entities.EntitiesData;

namespace Velmoria.UI;

/// <summary>The world's factions and what each thinks of the ostrel; a faction's card tells of its leader and its favour.</summary>
public sealed partial class UIFactions : Screen<UIFactions>
{
    private const int DebugStep = 100;

    /// <summary>The faction that the developer's buttons change, as a place in the faction table.</summary>
    public int index;

    private static IEnumerable<Faction> Listed => factions.Where(FactionStanding.IsListed);

    public void UpdateFactions()
    {
        foreach (var (row, faction) in entries.Shown.Zip(Listed))
        {
            row.Show(faction);
        }

        if (Device.IsDeveloper && factions.ElementAtOrDefault(index) is { } chosen)
        {
            debugLabel.SetKey(FactionStanding.Key(chosen));
        }
    }

    /// <summary>Opens the card of the faction at that place in the faction table.</summary>
    public void OnFactionClicked(int position)
    {
        if (factions.ElementAtOrDefault(position) is not { } faction)
        {
            return;
        }

        factionTitle.SetKey(FactionStanding.Key(faction));
        factionDescription.SetKey(FactionStanding.Key(faction, "_DESC"));
        factionBonus.SetKey(FactionStanding.Key(faction, "_BONUS"));
        var leader = DataLeaders.leaders.ElementAtOrDefault(position);
        leaderGo.Node.Active = leader is not null;
        leaderGo.Show(leader, FigureState.Idle);
        infoGo.Active = true;
        placeholder.Active = false;
    }

    public void RepPlus() => ChangeReputation(DebugStep);

    public void RepMinus() => ChangeReputation(-DebugStep);

    public void IndexPlus() => ChooseDebugFaction(Math.Min(index + 1, factions.Count - 1));

    public void IndexMinus() => ChooseDebugFaction(Math.Max(index - 1, 0));

    protected override void OnShown()
    {
        while (entries.Count < Listed.Count())
        {
            entries.Add();
        }

        (infoGo.Active, placeholder.Active) = (false, true);
        UpdateFactions();
    }

    private void EntryClicked(UIFactionEntry entry) => OnFactionClicked(factions.FindIndex(faction => FactionStanding.Key(faction) == entry.Root.Name));

    /// <summary>In memory only, for trying the tiers out: nothing is saved.</summary>
    private void ChangeReputation(int amount)
    {
        if (factions.ElementAtOrDefault(index) is { } faction)
        {
            faction.reputation += amount;
            UpdateFactions();
        }
    }

    private void ChooseDebugFaction(int position)
    {
        index = position;
        UpdateFactions();
    }
}
