using static Velmoria.Data.General;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Quests;

/// <summary>What the quest board still lacks of the mix that the war room and the ostrel's level call for.</summary>
internal sealed class BoardQuotas
{
    // Qualities run from White to Purple, durations from ten minutes to twelve hours; both add up to the board's size.
    private static readonly Tier[] Tiers =
    [
        new(WarRoom: 1, OstrelLevel: 1, Qualities: [6, 0, 0, 0], Durations: [3, 3, 0, 0, 0, 0, 0, 0]),
        new(WarRoom: 2, OstrelLevel: 3, Qualities: [6, 4, 0, 0], Durations: [4, 3, 2, 1, 0, 0, 0, 0]),
        new(WarRoom: 3, OstrelLevel: 5, Qualities: [6, 4, 2, 0], Durations: [4, 4, 2, 1, 1, 0, 0, 0]),
        new(WarRoom: 4, OstrelLevel: 7, Qualities: [6, 3, 3, 2], Durations: [4, 4, 2, 1, 1, 1, 1, 0]),
        new(WarRoom: 5, OstrelLevel: 10, Qualities: [5, 4, 4, 3], Durations: [4, 4, 3, 1, 1, 1, 1, 1]),
    ];

    private readonly Tier tier;
    private readonly List<GeneratedQuest> counted;

    public BoardQuotas(int warRoomLevel, int ostrelLevel, List<GeneratedQuest> board)
    {
        tier = Tiers.LastOrDefault(candidate => warRoomLevel >= candidate.WarRoom && ostrelLevel >= candidate.OstrelLevel, Tiers[0]);
        counted = board.FindAll(quest => !quest.isGuild);
    }

    public bool IsFull => counted.Count >= tier.Qualities.Sum();

    /// <summary>The qualities below their quota, lowest first.</summary>
    public List<Quality> OpenQualities => Open(tier.Qualities, quest => (int)quest.quality).ConvertAll(index => (Quality)index);

    /// <summary>The durations below their quota, shortest first.</summary>
    public List<Duration> OpenDurations => Open(tier.Durations, quest => (int)quest.duration).ConvertAll(index => (Duration)index);

    private List<int> Open(int[] quotas, Func<GeneratedQuest, int> indexOf) =>
        [.. Enumerable.Range(0, quotas.Length).Where(index => counted.Count(quest => indexOf(quest) == index) < quotas[index])];

    private sealed record Tier(int WarRoom, int OstrelLevel, int[] Qualities, int[] Durations);
}
