using Velmoria.UI;

namespace Velmoria;

/// <summary>The title picture, shown on the way from signing in to the headquarters.</summary>
public sealed class TitleScene : Component
{
    public const string Name = "Title";

    /// <summary>The painted landscape behind the title and the login.</summary>
    public const string BackdropSprite = "title/backdrop";

    /// <summary>The crest, which stands in the same place from the game's first picture to the end of loading.</summary>
    public const string CrestSprite = "title/logo";

    /// <summary>Where the crest's centre stands, in interface units from the middle of the window.</summary>
    public static readonly Vector2 CrestPlace = new(0, 310);

    public static readonly Vector2 CrestSize = new(520, 390);

    public static void Build(Scene scene) => scene.Add(Kit.Canvas(Name, CanvasOrder.Scene, Cover()).With(new TitleScene()));

    /// <summary>The painted backdrop with the logo and the version, keeping input from whatever lies behind.</summary>
    public static Node Cover(Node? content = null) =>
        new Node(
            "Cover",
            Kit.Backdrop(BackdropSprite),
            Logo(),
            Kit.Label(Tools.DISPLAY_VERSION, TextStyle.Outlined.Sized(26).AtEnd).Named("Version").Sized(200, 40).At(Anchor.BottomRight, -28, 18),
            content).Fill().With(new InputBlocker());

    /// <summary>The crest over the game's name, where it stands from the login screen to the end of loading.</summary>
    public static Node Logo() =>
        new Node(
            "Logo",
            Kit.Icon(CrestSprite, 0).Sized(CrestSize.X, CrestSize.Y).At(CrestPlace.X, CrestPlace.Y),
            Kit.Text("GAME_TITLE", TextStyle.Banner.In(Theme.Gold) with { Size = 150, Outline = 12 }).OneLine().Sized(1000, 220).At(0, 60));

    protected override void OnStarted() => StartRoutine(MoveOn());

    private static IEnumerator<Wait> MoveOn()
    {
        yield return Wait.Frame;
        Scenes.Load(Tools.isIPad ? HQScene.TabletName : HQScene.Name);
    }
}
