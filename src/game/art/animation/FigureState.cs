namespace Velmoria.Animations;

/// <summary>The values of a figure's "state" parameter.</summary>
public static class FigureState
{
    /// <summary>Not a state: lets the adventurer's record decide.</summary>
    public const int FromRecord = -1;

    public const int Idle = 0;
    public const int Walking = 1;

    /// <summary>Runs on the spot, at the pace of the "speed" parameter.</summary>
    public const int OnQuest = 2;

    public const int InLoadout = 3;
    public const int Victory = 4;
    public const int Failure = 5;
    public const int Dead = 6;
    public const int Recovering = 7;
    public const int Airborne = 8;
    public const int Pressed = 10;
    public const int Block = 100;
    public const int Charge = 101;
    public const int StandOff = 102;
    public const int Hit = 103;
    public const int Slash = 104;
    public const int Thrust = 105;
    public const int Cast = 106;
    public const int Crossbow = 107;
    public const int Bow = 108;
}
