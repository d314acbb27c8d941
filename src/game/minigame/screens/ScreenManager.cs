/*
 * Keeps a short row of chunks laid ahead of the runner and moves their common parent to the left,
 * so single chunks are never moved while scrolling. Initialize lays the first ones; OnFrame then
 * trades the leftmost for a new one at the right through AddAnotherChunk. Chunks come from the
 * manager's pool and go back to it. CyclingArt does the same for the background, but reuses its
 * own fixed pieces.
 */
namespace Velmoria.Minigame;

/// <summary>
/// One screen of the runner: lays chunks along a random sequence of ids, scrolls them, and hands each back to the pool once it has
/// passed out of sight.
/// </summary>
public sealed class ScreenManager : Component
{
    private const int SequenceLength = 100;
    private const int ChunksAhead = 5;
    private const float PassedFactor = 1.5f;

    public required MinigameManager manager;
    public required Node chunkParent;
    public Node? avatarShadow;
    public CyclingArt[] cyclingArt = [];
    public float timeEnded;
    public List<Node> chunks = [];
    public List<int> sequence = [];
    public int chunkIndex;
    /// <summary>
    /// Counts from 1, leaving the first chunk width to the starter ground. It and fillerIndex only
    /// grow as chunks are laid, since positions are relative to the moving parent.
    /// </summary>
    public int chunkSpacing = 1;
    public int fillerIndex;
    private bool scrolls = true;

    /// <summary>
    /// Reading also asks whether the node is active, but setting compares and changes only the
    /// scrolling flag. Stopping records the time, and the background layers follow either way.
    /// </summary>
    public bool isEnabled
    {
        get => Node.ActiveInScene && scrolls;
        set
        {
            if (scrolls == value)
            {
                return;
            }

            scrolls = value;
            if (!value)
            {
                timeEnded = Time.Now;
            }

            foreach (var layer in cyclingArt)
            {
                layer.Enabled = value;
            }
        }
    }

    public Node? previousChunk => chunks.ElementAtOrDefault(0);

    public Node? currentChunk => chunks.ElementAtOrDefault(1);

    public Node? nextChunk => chunks.ElementAtOrDefault(2);

    public void Initialize()
    {
        sequence = manager.GetRandomChunkSequence(SequenceLength);
        chunkIndex = 0;
        for (var i = 0; i < ChunksAhead; i++)
        {
            AddChunk(manager.GetChunk(sequence[chunkIndex]));
            chunkIndex += 1;
        }
    }

    public void ReInitialize()
    {
        while (previousChunk is { } chunk)
        {
            manager.ReturnToPool(chunk);
            // Removal is what moves the loop on, since previousChunk is whatever stands first.
            chunks.RemoveAt(0);
        }

        (chunkIndex, chunkSpacing, fillerIndex) = (0, 1, 0);
        Initialize();
    }

    public void AddChunk(Node chunk)
    {
        chunks.Add(chunk);
        chunk.SetParent(chunkParent, keepWorldPlacement: false);
        var fillers = new List<Node>();
        for (var i = 0; i < manager.data.fillerCount; i++)
        {
            var filler = manager.GetFillerChunk();
            filler.SetParent(chunkParent, keepWorldPlacement: false);
            // With a chunk width of 20, a ground width of 4 and one filler per chunk, the first
            // filler stands at 20 and its chunk at 24; the next pair stands at 44 and 48.
            filler.Position = new Vector2(manager.chunkWidth * chunkSpacing + manager.groundWidth * fillerIndex, 0);
            filler.Active = true;
            fillers.Add(filler);
            fillerIndex += 1;
        }

        chunk.Position = new Vector2(manager.chunkWidth * chunkSpacing + manager.groundWidth * fillerIndex, 0);
        chunk.Active = true;

        // Picked-up powerups roll anew and broken rocks come back.
        foreach (var spot in chunk.AllInChildren<Powerup>(includeHidden: true))
        {
            // Spots that rolled nothing or were taken have hidden themselves, so the search must
            // include hidden nodes.
            spot.Node.Active = true;
        }

        foreach (var obstacle in chunk.AllInChildren<Obstacle>(includeHidden: true))
        {
            obstacle.Node.Active = true;
        }

        foreach (var filler in fillers)
        {
            // Done only once the chunk is in place, as moving it later would carry the fillers
            // along. From here they travel with it.
            filler.SetParent(chunk);
        }

        chunkSpacing += 1;
    }

    public void AddAnotherChunk()
    {
        if (previousChunk is { } passed)
        {
            manager.ReturnToPool(passed);
            chunks.RemoveAt(0);
        }

        // A run longer than the sequence starts it over.
        if (chunkIndex >= sequence.Count)
        {
            chunkIndex = 0;
        }

        AddChunk(manager.GetChunk(sequence[chunkIndex]));
        chunkIndex += 1;
    }

    protected override void OnCreated() => Initialize();

    protected override void OnFrame()
    {
        if (!manager.started || !isEnabled || MGCounter.counterVisible)
        {
            return;
        }

        chunkParent.Position -= new Vector2(manager.currentSpeed * manager.data.baseSpeed * Time.Delta, 0);
        // With a chunk width of 20 and no fillers, the first chunk, laid at 20, goes back once the
        // parent has passed -50, which puts it beyond -30.
        if (previousChunk is { } first && MathF.Abs(first.Position.X + chunkParent.Position.X) > manager.chunkWidth * PassedFactor)
        {
            AddAnotherChunk();
        }
    }
}

/// <summary>A background layer whose pieces scroll and, once out of sight on the left, go round to the far end.</summary>
public sealed class CyclingArt : Component
{
    private const float PassedFactor = 1.5f;

    public required MinigameManager manager;
    public float speed = 1;
    public float chunkWidth = 22.65f;
    public bool syncWithManagerSpeed;
    public List<Node> chunks = [];

    protected override void OnCreated()
    {
        chunks = [.. Node.Children];
        if (syncWithManagerSpeed)
        {
            // Copied once at creation, so a later change of the base speed does not reach the
            // layer.
            speed = manager.data.baseSpeed;
        }
    }

    protected override void OnFrame()
    {
        if (!manager.started || chunks.Count == 0)
        {
            return;
        }

        Node.Position -= new Vector2(manager.currentSpeed * speed * Time.Delta, 0);
        var first = chunks[0];
        if (MathF.Abs(first.Position.X + Node.Position.X) > chunkWidth * PassedFactor)
        {
            // Placed from the last piece rather than from a fixed point, so the row stays unbroken
            // however far the frame overshot.
            first.Position = chunks[^1].Position + new Vector2(chunkWidth, 0);
            chunks.RemoveAt(0);
            chunks.Add(first);
        }
    }
}
