namespace Velmoria.Icons;

/// <summary>Locks, borders, arena badges and boosts.</summary>
public static class IconsGeneric
{
    private static readonly Color lockedColor = new(1, 0.82f, 0);

    /// <summary>The padlock, shut or open. It is pale, to be tinted with <see cref="GetLockedColor"/>.</summary>
    public static Sprite? GetLockedState(bool locked) => Sprite.Named(locked ? "icons/marks/locked" : "icons/marks/unlocked");

    public static Color GetLockedColor(bool locked) => locked ? lockedColor : Color.White;

    public static Sprite? GetEmptyRune() => Sprite.Named("icons/marks/empty-rune");

    /// <summary>A ring to lay over a trait's icon: gilded for a class trait, else pale, to be tinted with the trait's quality.</summary>
    public static Sprite? GetBorder(bool classPassive) => Sprite.Named(classPassive ? "icons/marks/class-border" : "icons/marks/border");

    public static Sprite? GetPVPRank(int rating) => Sprite.Named(rating switch
    {
        < 1000 => "icons/ranks/Copper",
        < 1300 => "icons/ranks/Bronze",
        < 1600 => "icons/ranks/Silver",
        < 1900 => "icons/ranks/Gold",
        < 2200 => "icons/ranks/Platinum",
        < 2400 => "icons/ranks/Diamond",
        _ => "icons/ranks/Master",
    });

    public static Sprite? GetOfferIcon(string key) => key switch
    {
        "gold.boost" => Sprite.Named("icons/offers/gold-boost"),
        "xp.boost" => Sprite.Named("icons/offers/xp-boost"),
        _ => null,
    };
}
