/*
 * Assembles the mine in Build and holds the factories for its parts. Build makes the node tree
 * first, then the MinigameManager, then what depends on it: the scrolling layers, the
 * ScreenManager, the runner and the end report. What stands in the field is measured in the mine's
 * units, and the field node alone scales them to interface units. The manager gets one chunk
 * template per plan, and the ScreenManager draws its chunks from the manager and scrolls them.
 * BreakBurst animates the pictures offered to FXDB for broken rocks.
 */
using Velmoria.Art;
using Velmoria.Localization;
using Velmoria.UI;
using Velmoria.UIFX;
using static Velmoria.Minigame.ChunkLibrary;

namespace Velmoria.Minigame;

/// <summary>
/// Builds the mine, which the active quests load beside the headquarters: the ground and its hazards scrolling under the runner, the
/// cave behind, the run's figures on top, the countdown, and the end report with its cards and board.
/// </summary>
public static partial class MinigameScene
{
    public const string Name = "Minigame";

    /// <summary>Interface units in one unit of the mine.</summary>
    public const float PixelsPerUnit = 50;

    /// <summary>How far the runner's feet stand above the bottom of the screen.</summary>
    public const float GroundHeight = 240;

    private const float RunnerHeight = 3.1f;
    private const float LayerWidth = 22.65f;
    /// <summary>
    /// Five pieces span 113.25 units. CyclingArt first moves a piece after 45.3 units of scrolling,
    /// when the row still reaches 67.95 units to the right of the field's origin.
    /// </summary>
    private const int LayerPieces = 5;

    /// <summary>How far, in the mine's units, the ceiling's rock reaches above its picture, and its colour there.</summary>
    private const float RockAbove = 12;

    private static readonly Color CeilingRock = Color.Hex("#8a7768");

    /// <summary>
    /// Powerup picks its sprite with its type's number as the index, so the order must follow
    /// PowerupRules.Kind. A number past the end gives no sprite instead of an error.
    /// </summary>
    public static readonly string[] PowerupIcons =
    [
        "minigame/powerups/health", "minigame/powerups/gold", "minigame/powerups/score", "minigame/powerups/pickaxe",
        "minigame/powerups/xp", "minigame/powerups/time", "minigame/powerups/card", "minigame/powerups/full-health",
    ];

    public static readonly string[] RewardIcons =
        ["minigame/cards/time", "minigame/cards/gold", "minigame/cards/gear", "minigame/cards/xp", "minigame/cards/gems"];

    public static void Build(Scene scene)
    {
        var data = new MinigameData();
        // The mine runs to the right in every language; only the run's figures and the report read the other way in Arabic.
        var mine = new Node("Mine").Fill().Unmirrored();
        // The offset is chosen so that a height of GroundLine in the mine lands on GroundHeight on
        // screen: the scaled GroundLine is taken off here and added again by the field's own
        // scale.
        var field = new Node("Field").At(Anchor.BottomLeft, 0, GroundHeight - (MGAvatar.GroundLine * PixelsPerUnit)).Scaled(PixelsPerUnit).Unmirrored();
        var chunkParent = new Node("Chunks", StarterGround());
        var screenNode = new Node("Main Screen", chunkParent);
        // Has the field's origin but not its scale, as the labels are sized in interface units.
        // The manager gets PixelsPerUnit as fxScale to bridge the two.
        var fxTexts = new Node("Floating Texts", [.. Enumerable.Range(0, 8).Select(_ => FloatingText())]).At(Anchor.BottomLeft, 0, GroundHeight - (MGAvatar.GroundLine * PixelsPerUnit)).Unmirrored();
        var hud = Localised(Hud(out var texts));
        var counter = Countdown(out var number);
        var hint = Localised(JumpHintPlate());
        var report = Localised(Report(out var parts));
        // Children are listed from back to front. The jump pad comes after the field but before
        // the report, so that it covers the mine without covering the report's buttons.
        mine.Holding(new Node("Cave").Fill().With(new Plate(Color.Hex("#2a1d18"))), field, fxTexts, JumpPad(), hud, hint, counter, report);
        scene.Add(Kit.Canvas(Name, CanvasOrder.Minigame, mine));

        var manager = mine.Add(new MinigameManager
        {
            data = data,
            scoreText = texts.Score,
            goldText = texts.Gold,
            xpText = texts.Xp,
            questTimeText = texts.QuestTime,
            fxTextParent = fxTexts,
            fxScale = PixelsPerUnit,
            showHealth = texts.ShowHealth,
            chunks = [.. Plans.Select(plan => Node.From(() => BuildChunk(plan)).Named($"{plan.Id}"))],
            fillerChunk = Filler,
            powerupIcons = [.. PowerupIcons.Select(Sprite.Named)],
        });

        var layers = Layers(manager, out var layerNodes);
        field.Holding([.. layerNodes, screenNode, new Node("Effects").With(Effects())]);
        // The ScreenManager draws its first chunks from the manager as soon as it is created, so
        // the manager must already have its chunk templates and filler.
        var screen = screenNode.Add(new ScreenManager { manager = manager, chunkParent = chunkParent, cyclingArt = layers });
        var runner = Runner(manager, screen, mine.Add(new JumpInput()));
        screenNode.Holding(runner.Shadow, runner.Node);
        // The runner needs the screen and the manager when it is built, so their references back
        // to it, here and in avatars below, can only be filled in afterwards.
        screen.avatarShadow = runner.Shadow;
        hint.Add(new JumpHint { runner = runner.Avatar });
        manager.avatars = [runner.Avatar];

        mine.Add(new MGCounter { oneScreen = counter, text_1_0 = number });
        // The clock's label goes to the debugger, unlike the other run figures, which the manager
        // receives.
        var debugger = mine.Add(new MinigameDebugger { manager = manager, mainScreen = screen, texts = new() { time = texts.Clock } });
        var endReport = mine.Add(new EndReport
        {
            manager = manager,
            debugger = debugger,
            canvas = report,
            cardPanel = parts.CardPanel,
            reportPanel = parts.ReportPanel,
            cards = parts.Cards,
            title = parts.Title,
            shortRunNote = parts.ShortRun,
            scoreValue = parts.Score,
            timeValue = parts.Time,
            reportSlamParent = parts.SlamParent,
            reportSlamSequence = parts.Sequence,
            leaderboard = parts.Board,
            flippedCard = Sprite.Named("minigame/cards/back")!,
            shownCard = Sprite.Named("minigame/cards/face")!,
            rewardSprites = [.. RewardIcons.Select(Sprite.Named)],
        });
        parts.Wire(endReport);
    }

    private static Node Localised(Node node) => node.Do(n => n.Direction = LocalizationManager.rtl ? Direction.RightToLeft : Direction.LeftToRight);

    /// <summary>
    /// The x is the tile's left edge, while nodes are placed by their centre, hence the half width.
    /// A height of 6 centred 3 below Ground puts the top edge on Ground. The extra 0.04 makes
    /// neighbours overlap, so no seam shows between them.
    /// </summary>
    private static Node Tile(string sprite, float x) =>
        new Node("Ground").At(x + (TileWidth / 2), Ground - 3).Sized(TileWidth + 0.04f, 6).With(new Image(sprite, ImageMode.Stretch));

    /// <summary>
    /// Goes round the three ground pictures: tiles 0, 1, 2 and 3 give 1, 2, 3 and 1. The tile must
    /// not be negative, since the remainder would be negative too and could name a picture below 1.
    /// </summary>
    private static string GroundSprite(int tile) => $"minigame/ground-{1 + (tile * 7 % 3)}";

    /// <summary>
    /// Covers the stretch from two tiles left of the origin up to Tiles * TileWidth, for the
    /// ScreenManager lays its first chunk one chunk width in. It scrolls with the chunks' parent
    /// but is not in the ScreenManager's list, so it never goes to the pool.
    /// </summary>
    private static Node StarterGround() =>
        new("Starter Ground", [.. Enumerable.Range(0, Tiles + 2).Select(tile => Tile(GroundSprite(tile), (tile - 2) * TileWidth))]);

    private static Node Filler() => new Node("Filler", Tile("minigame/filler", 0)).Hidden();

    /// <summary>One stretch of mine, as its plan lays it out; the pool copies it by building it again.</summary>
    public static Node BuildChunk(Plan plan)
    {
        var chunk = new Node($"{plan.Id}");
        var record = chunk.Add(new Chunk());
        for (var tile = 0; tile < Tiles; tile++)
        {
            if (plan.IsGround(tile))
            {
                // Adding the plan's id shifts the picture cycle, so that chunks need not all begin
                // with the same ground.
                record.groundTiles.Add(chunk.Add(Tile(GroundSprite(tile + plan.Id), tile * TileWidth)));
            }
        }

        var hazards = chunk.Add(new Node("Obstacles"));
        record.obstacleParent = hazards;
        foreach (var hazard in plan.Hazards)
        {
            switch (hazard.Kind)
            {
                case Kind.Rock:
                    hazards.Add(RockAt(hazard.X));
                    break;
                case Kind.Stalactite:
                    hazards.Add(StalactiteAt(hazard.X));
                    break;
                default:
                    // Every kind but rock and stalactite ends up here as a pit. Pits hang on the
                    // chunk itself and are listed in its record, whereas the other hazards go
                    // under the Obstacles node.
                    var pit = PitAt(hazard.X, hazard.Size);
                    record.pits.Add(pit.Require<Pit>());
                    chunk.Add(pit);
                    break;
            }
        }

        foreach (var spot in plan.Spots)
        {
            // The cast holds because Powerup.Type takes its numbers from PowerupRules.Kind. The
            // image is added along with the powerup, which looks for one on its node before making
            // its own.
            chunk.Add(new Node("Powerup").At(spot.X, Ground + spot.Y).Sized(0.8f).With(new Image(), new Powerup { type = (Powerup.Type)spot.Type }));
        }

        record.focusPoint = chunk;
        // Stays hidden until ScreenManager.AddChunk has put it in place and switches it on.
        return chunk.Hidden();
    }

    /// <summary>
    /// The box has the rock's nominal size while the picture is 0.5 wider and 0.45 higher, so
    /// brushing the picture's edge is not yet a hit. The obstacle's height is that of its centre
    /// above the ground.
    /// </summary>
    private static Node RockAt(float x) =>
        new Node("Rock").At(x, Ground + (RockHeight / 2)).Sized(RockWidth + 0.5f, RockHeight + 0.45f)
            .With(new Image("minigame/rock"), Box(MineLayers.Hazard, RockWidth / 2, RockHeight / 2), new Obstacle { height = RockHeight / 2 }, new Rock());

    /// <summary>
    /// The lower end of the box hangs StalactiteTip above the ground, which is the gap left for the
    /// runner. As with the rock, the picture is larger than the box and the height is measured to
    /// the centre.
    /// </summary>
    private static Node StalactiteAt(float x) =>
        new Node("Stalactite").At(x, Ground + StalactiteTip + (StalactiteLength / 2)).Sized(StalactiteWidth + 1.1f, StalactiteLength + 0.3f)
            .With(
                new Image("minigame/stalactite"),
                Box(MineLayers.Hazard, StalactiteWidth / 2, StalactiteLength / 2),
                new Obstacle { height = StalactiteTip + (StalactiteLength / 2) },
                new Stalactite());

    /// <summary>
    /// The x is the pit's left edge. The touch box is drawn in by PitRim on both sides, so the
    /// runner may step slightly over the edge; a pit must therefore be wider than two rims. It
    /// reaches from 3 below the ground to PitReach above it.
    /// </summary>
    private static Node PitAt(float x, PitSize size)
    {
        var width = TilesOf(size) * TileWidth;
        var pit = new Node("Pit", [.. Enum.GetValues<PitSize>().Select(each => PitPicture(each))]).At(x + (width / 2), Ground)
            .With(new Shape(MineLayers.Pit, Polygon.Box(Rect.Between(new Vector2(PitRim - (width / 2), -3), new Vector2((width / 2) - PitRim, PitReach)))));
        // Needs PitSize and Pit.Size to be numbered alike. A picture for each size is already
        // among the children, and the size must be set before the visibility is updated.
        var component = pit.Add(new Pit { size = (Pit.Size)size });
        component.UpdatePitVisibility();
        return pit;
    }

    /// <summary>
    /// The picture is 0.3 wider than the pit on each side, overlapping the neighbouring tiles, and
    /// its name comes from the size in lower case, so a new PitSize needs a picture named to match.
    /// </summary>
    private static Node PitPicture(PitSize size)
    {
        var width = TilesOf(size) * TileWidth;
        return new Node($"Pit {size}").At(0, -3).Sized(width + 0.6f, 6.2f).With(new Image($"minigame/pit-{size.ToString().ToLowerInvariant()}", ImageMode.Stretch));
    }

    private static Shape Box(string layer, float halfWidth, float halfHeight) =>
        new(layer, Polygon.Box(Rect.Between(new Vector2(-halfWidth, -halfHeight), new Vector2(halfWidth, halfHeight))));

    private static CyclingArt[] Layers(MinigameManager manager, out Node[] nodes)
    {
        (string Sprite, float Speed, float Y, float Height, bool Synced)[] plans =
        [
            ("minigame/back-far", 1.5f, Ground + 7, 22, false),
            ("minigame/back-near", 5, Ground + 5, 14, false),
            ("minigame/ceiling", 1, Ground + 13.6f, 7, true),
        ];
        var layers = new List<CyclingArt>();
        var made = new List<Node>();
        foreach (var plan in plans)
        {
            var pieces = Enumerable.Range(0, LayerPieces).Select(i => Piece(plan.Sprite, plan.Y, plan.Height, i));
            var node = new Node(plan.Sprite, [.. pieces]);
            // Each speed is multiplied by the manager's current speed, so the far wall at 1.5
            // moves slower than the near one at 5. The ceiling's 1 is only a placeholder: being
            // synced, it takes the base speed and keeps pace with the chunks.
            layers.Add(node.Add(new CyclingArt { manager = manager, speed = plan.Speed, chunkWidth = LayerWidth, syncWithManagerSpeed = plan.Synced }));
            made.Add(node);
        }

        nodes = [.. made];
        return [.. layers];
    }

    private static Node Piece(string sprite, float y, float height, int index)
    {
        // Pieces stand edge to edge from the origin: the first is centred at 11.325, the next at
        // 33.975. The extra 0.05 of width hides the joins.
        var piece = new Node("Piece").At((index + 0.5f) * LayerWidth, y).Sized(LayerWidth + 0.05f, height).With(new Image(sprite, ImageMode.Stretch));

        // The rock goes on above the ceiling's picture in its own colour, up past the top of a screen squarer than 16:9, which
        // would otherwise show the bare dark of the cave between the figures at the top and the ceiling.
        var rock = new Node("Rock Above").Astride(Anchor.Top, 0, (RockAbove / 2) - 0.1f).Sized(LayerWidth + 0.05f, RockAbove + 0.2f);
        // The rock is centred 5.9 above the picture's top edge and is 12.2 high, so it overlaps
        // the picture by 0.2 and ends 12 above it.
        return sprite == "minigame/ceiling" ? piece.Holding(rock.With(new Plate(CeilingRock))) : piece;
    }

    private static FXDB Effects() => new FXDB()
        .Offering(FXDB.Type.RockBreak, () => Burst("minigame/rock-break", 3.2f, FXDB.Type.RockBreak))
        .Offering(FXDB.Type.RockBreakLarge, () => Burst("minigame/rock-break-large", 4.5f, FXDB.Type.RockBreakLarge));

    /// <summary>
    /// The pool is given the animation's own length, so a burst is not taken back before it has
    /// faded.
    /// </summary>
    private static Node Burst(string sprite, float size, FXDB.Type type) =>
        new Node("Break").Sized(size).With(new Image(sprite), new BreakBurst(), new PooledFX(type, BreakBurst.Seconds));

    private static (MGAvatar Avatar, Node Node, Node Shadow) Runner(MinigameManager manager, ScreenManager screen, JumpInput jumpInput)
    {
        var figureNode = Figure.InWorld(RunnerHeight).Named("Runner").At(MGAvatar.RevivalPlace.X, MGAvatar.RevivalPlace.Y);
        var pickaxe = new Node("Pickaxe").At(0.7f, 1.9f).Sized(1.5f).With(new Image("minigame/pickaxe"));
        figureNode.Holding(pickaxe);
        // The box ends at 2.7, below the figure's height of 3.1, and is only 1.1 wide, which
        // leaves the figure's outline some room. Of the layers, it asks to touch only hazards,
        // pits and powerups.
        var body = figureNode.Add(new Shape(MineLayers.Runner, Polygon.Box(Rect.Between(new Vector2(-0.55f, 0.1f), new Vector2(0.55f, 2.7f))))
        {
            Touches = [MineLayers.Hazard, MineLayers.Pit, MineLayers.Powerup],
            Sweeps = true,
        });
        var avatar = figureNode.Add(new MGAvatar
        {
            manager = manager,
            figure = figureNode.Require<Figure>(),
            screen = screen,
            pickaxe = pickaxe.Add(new Pickaxe()),
            jumpInput = jumpInput,
            body = body,
        });
        // A sibling of the figure, not its child, so that a jump does not lift the shadow along
        // with the runner.
        var shadow = new Node("Runner Shadow").At(MGAvatar.RevivalPlace.X, MGAvatar.GroundLine + 0.05f).Sized(2.2f, 0.5f).With(new Image("minigame/shadow"));
        return (avatar, figureNode, shadow);
    }

    private static Node FloatingText() =>
        Kit.Label("", TextStyle.Outlined.Sized(46)).Named("Floating Text").OneLine().Sized(520, 70).Unmirrored();

    /// <summary>Takes every press on the mine, so that none reaches the headquarters behind it.</summary>
    private static Node JumpPad() => new Node("Jump").Fill().With(new Button());
}

/// <summary>Pieces of a broken rock that swell and fade.</summary>
public sealed class BreakBurst : Component
{
    public const float Seconds = 0.45f;

    private float age;

    protected override void OnShown()
    {
        // Bursts are pooled, so a reused one still has the age, size and transparency of its last
        // showing.
        age = 0;
        (Node.Opacity, Node.Scale) = (1, new Vector2(0.6f));
    }

    protected override void OnFrame()
    {
        age += Time.Delta;
        // Clamped so that a late frame cannot push the opacity below 0 or the scale past 1.3.
        // Halfway, at 0.225 seconds, the opacity is still 0.75 and the scale 0.95: squaring keeps
        // the pieces visible early on.
        var done = Math.Clamp(age / Seconds, 0, 1);
        (Node.Opacity, Node.Scale) = (1 - (done * done), new Vector2(0.6f + (0.7f * done)));
    }
}
