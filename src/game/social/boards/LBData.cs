namespace Velmoria.Leaderboards;

/// <summary>The leaderboards' definitions, and the pages of each that have been fetched.</summary>
public static class LBData
{
    public enum ValueKind { Int = 0, Float = 1, Double = 2, String = 3, IntToTime = 4, FloatToTime = 5, DoubleToTime = 6, Long = 7 }

    /// <summary>One column of a board. The first value column is read from the entry, the others from the data posted with it.</summary>
    public sealed class Column
    {
        public Color color = Color.White;
        public string headerKey = "";
        public string backendKey = "";
        public ValueKind type = ValueKind.Int;

        /// <summary>A number's format, such as "n0"; empty for the plain number.</summary>
        public string stringFormatter = "";
    }

    public sealed class Leaderboard
    {
        public bool isAGuildBoard;
        public string backendKey = "";
        public Column order = new();
        public Column name = new();
        public List<Column> values = [];
        public int pageSize = 10;
        public int cacheLimit = 10;
        public int pageIndex;

        /// <summary>The last page of the page view; -1 while it has not been seen.</summary>
        public int maxPageCount = -1;

        public int maxGuildPageCount = -1;

        /// <summary>Oldest first.</summary>
        public List<CachedPage> cachedPages = [];

        public CachedPage? cachedPlayerPage;

        public List<CachedPage> cachegGuildPags = [];

        public int startIndex => pageSize * pageIndex;

        public int endIndex => (pageSize * (pageIndex + 1)) - 1;
    }

    public sealed class CachedPage
    {
        /// <summary>Real time when it was last filled.</summary>
        public float timeCached;
        public int pageIndex;

        /// <summary>An empty slot is a row that is not shown.</summary>
        public CachedRow?[] rows = [];
    }

    public sealed class CachedRow
    {
        public int rank;
        public string name = "";
        public string id = "";
        public string?[] values = [];
    }
}
