using System.Globalization;
using Velmoria.Audio;
using Velmoria.Localization;
using Velmoria.UI;

namespace Velmoria.Minigame;

/// <summary>
/// One run of the mining runner: it waits for the countdown, then runs the clock, the speed and its rise, the score and the floating
/// texts, and keeps what the run earns until the end report pays it out. It is the <see cref="Singleton{T}.instance"/> only while the
/// mine is loaded, which is how the rest of the game knows to hold back.
/// </summary>
public sealed class MinigameManager : Singleton<MinigameManager>
{
    public MinigameData data = new();
    public float groundWidth = 3.12f;
    public int groundCount = 14;
    public List<Node> chunks = [];
    public Func<Node>? fillerChunk;
    public List<Node> chunkPool = [];
    public List<Node> fillerPool = [];
    public float currentSpeed = 1;
    public float timeStarted;
    public float timeEnded;
    public Sprite?[] powerupIcons = [];
    public Label scoreText = Loose(), goldText = Loose(), xpText = Loose(), questTimeText = Loose();
    public Node fxTextParent = new("Floating Texts");
    public Action<float, bool> showHealth = (_, _) => { };
    public Label[] fxTexts = [];

    /// <summary>Interface units in one unit of the mine, for the floating texts, which are drawn over it.</summary>
    public float fxScale = 1;
    public int gold;
    public int currentScore;
    public int targetScore;
    public float totalBonusXP;
    public float totalQuestTime;
    public MGAvatar[] avatars = [];
    public int rocksBusted;
    public float scorePerSec;
    public int m_diff;
    public int m_change;
    private bool isRunning;
    private int cardsLeft = 1;
    private Node? poolParent;
    private List<Canvas> covered = [];

    public bool started
    {
        get => isRunning;
        set
        {
            if (isRunning == value)
            {
                return;
            }

            isRunning = value;
            if (!value)
            {
                timeEnded = Time.Now;
                currentScore = targetScore;
                scoreText.Text = Number(currentScore);
            }
        }
    }

    public float playTime => (started ? Time.Now : timeEnded) - timeStarted;

    /// <summary>Cards still to turn; never more than <see cref="RewardCards.MostCards"/>.</summary>
    public int cards
    {
        get => cardsLeft;
        set => cardsLeft = Math.Min(value, RewardCards.MostCards);
    }

    public float chunkWidth => groundWidth * groundCount;

    /// <summary>Holds the idle pooled copies; it is inactive, so nothing under it shows.</summary>
    public Node chunkPoolParent => poolParent ??= Node.Add(new Node("Chunk Pool").At(0, 0));

    public void StartMinigame()
    {
        StartRoutine(SpeedIncreaseManager());
        timeStarted = Time.Now;
        started = true;
    }

    public void ShowHealth(float fraction, bool visible) => showHealth(fraction, visible);

    public void AddFXText(Vector2 position, Color color, string text)
    {
        if (Array.Find(fxTexts, label => !label.Node.Active) is not { } free)
        {
            return;
        }

        (free.Color, free.Text) = (color, text);
        free.Node.Position = position * fxScale;
        free.Node.Scale = new Vector2(data.screenCount == MinigameData.ScreenCount.One ? 0.6f : 1);
        free.Node.Active = true;
    }

    public List<int> GetRandomChunkSequence(int size) =>
        [.. Enumerable.Range(0, size).Select(_ => int.TryParse(Rng.Pick(chunks).Name, CultureInfo.InvariantCulture, out var id) ? id : 0)];

    public Node GetChunk(int id)
    {
        var name = id.ToString(CultureInfo.InvariantCulture);
        if (chunkPool.Find(copy => copy.IsAlive && copy.Parent == chunkPoolParent && copy.Name == name) is { } idle)
        {
            return idle;
        }

        var template = chunks.Find(chunk => chunk.Name == name) ?? Rng.Pick(chunks);
        var made = template.Copy().Named(name).Hidden();
        chunkPoolParent.Add(made);
        chunkPool.Add(made);
        return made;
    }

    public Node GetFillerChunk()
    {
        if (fillerPool.Find(copy => copy.IsAlive && copy.Parent == chunkPoolParent) is { } idle)
        {
            return idle;
        }

        var made = (fillerChunk?.Invoke() ?? Rng.Pick(chunks).Copy()).Named("Filler").Hidden();
        chunkPoolParent.Add(made);
        fillerPool.Add(made);
        return made;
    }

    public void ReturnToPool(Node? chunk)
    {
        if (chunk is null)
        {
            return;
        }

        // The pool hangs outside the scaled field: a chunk that kept its place in the world on the way there would come back fifty
        // times its size each time, and its rocks would stand ever further out of the runner's reach.
        for (var i = chunk.Children.Count - 1; i >= 0; i--)
        {
            if (chunk.Children[i] is { } child && child.Name.Contains("Filler", StringComparison.Ordinal))
            {
                child.SetParent(chunkPoolParent, keepWorldPlacement: false);
                child.Active = false;
            }
        }

        chunk.Active = false;
        chunk.SetParent(chunkPoolParent, keepWorldPlacement: false);
    }

    protected override void OnCreated()
    {
        Data.SummonerProfile.inTheMine = true;
        Music.SetState(Music.State.Minigame);
        cards = 1;
        chunks.RemoveAll(chunk => chunk is null);
        showHealth(1, true);
    }

    protected override void OnDestroyed() => Data.SummonerProfile.inTheMine = false;

    protected override void OnShown()
    {
        // The mine covers the whole window, so what lies under it need not be drawn.
        covered = Scenes.FindAll<Canvas>().FindAll(canvas => canvas.Enabled && canvas.Order < CanvasOrder.Minigame && canvas.Node.Scene != Node.Scene);
        covered.ForEach(canvas => canvas.Enabled = false);
        UILoading.instance?.Node.Active = false;
        if (UIMenuParent.instance?.bugreporterCanvas is { } reporter)
        {
            reporter.Enabled = false;
        }

        Tutorials.TutorialEvents.Report(Tutorials.TutorialData.StepEvent.MinigameJoined);
    }

    protected override void OnStarted()
    {
        Scheduler.ClearGC();
        chunkPoolParent.Active = false;
        StartRoutine(StartMinigameIE());
        ShowFigures();
        fxTexts = [.. fxTextParent.AllInChildren<Label>(includeHidden: true)];
        foreach (var text in fxTexts)
        {
            text.Node.Active = false;
        }
    }

    protected override void OnFrame()
    {
        if (!started)
        {
            return;
        }

        scorePerSec += currentSpeed * MineScore.ScorePerSecond * Time.Delta;
        if (scorePerSec > 1)
        {
            targetScore += (int)MathF.Floor(scorePerSec);
            scorePerSec %= 1;
        }

        if (currentScore != targetScore)
        {
            m_diff = Math.Abs(currentScore - targetScore);
            var next = MineScore.StepTowards(currentScore, targetScore);
            m_change = Math.Abs(next - currentScore);
            currentScore = next;
        }

        ShowFigures();
        RiseAndFade();
    }

    protected override void OnHidden()
    {
        covered.ForEach(canvas => canvas.Enabled = true);
        covered.Clear();
        Music.SetState(Music.State.HeadQuarters);
    }

    /// <summary>A text that the scene has not placed, so that a manager made without one still runs.</summary>
    private static Label Loose() => new Node("Text").Add(new Label());

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void ShowFigures()
    {
        scoreText.Text = Number(currentScore);
        goldText.Text = Number(gold);
        xpText.Text = (totalBonusXP * 100).ToString("F0", CultureInfo.InvariantCulture) + "%";
        questTimeText.Text = totalQuestTime.ToString("F0", CultureInfo.InvariantCulture) + " " + LocalizationManager.GetText("MINIGAME_SECONDS");
    }

    private void RiseAndFade()
    {
        foreach (var text in fxTexts)
        {
            if (!text.Node.Active)
            {
                continue;
            }

            text.Node.Position += new Vector2(0, data.powerups.fxTextRiseSpeed * fxScale * Time.Delta);
            var opacity = text.Node.Opacity - data.powerups.fxTextFadeSpeed * Time.Delta;
            text.Node.Opacity = MathF.Max(opacity, 0);
            if (opacity < 0)
            {
                text.Node.Active = false;
                text.Node.Opacity = 1;
            }
        }
    }

    private IEnumerator<Wait> StartMinigameIE()
    {
        MGCounter.ShowCounter();
        while (MGCounter.counterVisible)
        {
            yield return Wait.Frame;
        }

        StartMinigame();
    }

    private IEnumerator<Wait> SpeedIncreaseManager()
    {
        yield return Wait.Seconds(data.speedIncreaseFrequency);
        var from = currentSpeed;
        var (elapsed, rate) = (0f, data.speedIncrease / data.speedIncreaseDuration);
        while (elapsed < data.speedIncreaseDuration)
        {
            elapsed += Time.Delta;
            currentSpeed += rate * Time.Delta;
            yield return Wait.Frame;
        }

        currentSpeed = from + data.speedIncrease;
        StartRoutine(SpeedIncreaseManager());
    }
}
