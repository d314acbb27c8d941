namespace Velmoria.PVP;

/// <summary>
/// The queue's schedule: three searches with widening rating windows just after 1, 10 and 20 seconds of waiting, and the computer
/// just after 35, at most one step a frame. The windows are those of the player's own rating when the wait is shown.
/// </summary>
public sealed class MatchSearch
{
    public const float ComputerAfter = 35;

    // By the lowest rating of each band: the windows of the three searches.
    private static readonly (int Floor, long[] Windows)[] bands =
    [
        (1800, [200, 350, 6000]),
        (1300, [200, 350, 600]),
        (1000, [300, 400, 600]),
        (600, [300, 400, 700]),
        (300, [400, 600, 1000]),
        (int.MinValue, [500, 700, 1100]),
    ];

    private static readonly float[] searchAfter = [1, 10, 20];

    public MatchSearch(int rating, float waited)
    {
        deltas = WindowsFor(rating);
        m_timer = waited;
    }

    public long[] deltas { get; }

    public float m_timer { get; private set; }

    /// <summary>Steps taken in this showing, 0 to 4.</summary>
    public int attempts { get; private set; }

    public static long[] WindowsFor(int rating) => Array.Find(bands, band => rating >= band.Floor).Windows;

    /// <summary>What the frame asks for: a search with its window, the computer, or nothing.</summary>
    public Step Advance(float deltaTime, bool searching)
    {
        m_timer += deltaTime;
        if (!searching)
        {
            return Step.None;
        }

        for (var n = 0; n < searchAfter.Length; n++)
        {
            if (m_timer > searchAfter[n] && attempts <= n)
            {
                attempts = n + 1;
                return new Step(deltas[n], false);
            }
        }

        if (m_timer > ComputerAfter && attempts <= 3)
        {
            attempts = 4;
            return new Step(0, true);
        }

        return Step.None;
    }

    /// <summary>A search with its rating window, or the computer's start.</summary>
    public readonly record struct Step(long Window, bool Computer)
    {
        public static Step None => default;

        public bool IsSearch => Window > 0;
    }
}
