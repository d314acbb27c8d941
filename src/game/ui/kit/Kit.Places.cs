namespace Velmoria.UI;

// Where the game plays, for every screen that has to say so.
public static partial class Kit
{
    /// <summary>A button that names where the game plays now and opens the choice of another place.</summary>
    public static Node PlaceButton(ButtonLook look = ButtonLook.Wood) =>
        Button(UIWhereToPlay.Open, look, Label(PlayingOn(), TextStyle.Outlined).OneLine()).Named("ONLINE_WHERE_BUTTON");

    /// <summary>
    /// For a social screen on this computer's own service, in place of lists that would stay empty: the player is alone here, and
    /// this is how to play with friends.
    /// </summary>
    public static Node PlayingAlone() =>
        Column(
                Text("ONLINE_ALONE_TITLE", TextStyle.Heading.Centered),
                Text("ONLINE_ALONE_TEXT", TextStyle.Body.Centered),
                Row(Button("ONLINE_WHERE_BUTTON", UIWhereToPlay.Open, ButtonLook.Cool)).Hug(Fit.Width))
            .Named("Playing Alone").Spaced(18).OnInset();

    private static string PlayingOn() => Device.Places?.Server is { } server
        ? Localization.LocalizationManager.GetText("ONLINE_PLAYINGON").Replace("[PLACE]", server.Authority)
        : Localization.LocalizationManager.GetText("ONLINE_PLAYINGHERE");
}
