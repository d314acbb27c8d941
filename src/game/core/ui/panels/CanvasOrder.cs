namespace Velmoria.UI;

/// <summary>What covers what. Every outermost canvas takes its order from here.</summary>
public static class CanvasOrder
{
    public const int Scene = 0;
    public const int Hud = 10;

    /// <summary>The first of the panels, which stack in the order of <see cref="PanelId"/>.</summary>
    public const int Panels = 100;

    /// <summary>The mine, which covers the headquarters and its panels while a run lasts.</summary>
    public const int Minigame = 250;

    /// <summary>The guide of a new ostrel, over the panels and the mine that it talks about.</summary>
    public const int Tutorial = 280;

    /// <summary>Registration, the choice of a name and the version check, which open by themselves.</summary>
    public const int Account = 290;

    /// <summary>The choice of where to play, which the welcome screen, the settings and the social screens open.</summary>
    public const int Places = 292;

    /// <summary>The questions and the countdown of starting over.</summary>
    public const int Reset = 295;

    /// <summary>Banners that pass over the panels and take no input.</summary>
    public const int Banners = 300;

    public const int Blocker = 310;
    public const int Advert = 315;
    public const int Loader = 320;
    public const int Confirmation = 330;
    public const int Popup = 340;
    public const int Toasts = 350;
    public const int Waiting = 360;
    public const int NoInternet = 370;

    /// <summary>The developer's issue report, which takes its picture of everything beneath.</summary>
    public const int IssueReport = 380;
}
