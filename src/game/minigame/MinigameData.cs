namespace Velmoria.Minigame;

/// <summary>The runner's tuning: speeds, the shape of a jump, damage, fillers, and the odds, weights and values of the powerups.</summary>
public sealed class MinigameData
{
    public Powerup powerups = new();
    public ScreenCount screenCount = ScreenCount.One;
    public float speedIncreaseFrequency = 15;
    public float speedIncreaseDuration = 1;
    public float speedIncrease = 0.25f;
    public float baseSpeed = 12;
    public float jumpHeight = 5;
    public float jumpDuration = 1.25f;
    public float jumpApexPoint = 0.45f;
    public bool jumpSpeedAlteredBySpeed = true;
    public float jumpApexEmphasis = 1;
    public int fillerCount = 3;
    public float flatDamage = 10;
    public float damagePerLevel = 10;
    public bool runAnimationAlteredBySpeed = true;
    public float runAnimationSpeed = 0.65f;
    public float runAnimationBaseSpeed = 1;
    public float invincibilityWindow = 0.4f;
    public float jumpBuffer = 0.3f;
    public CurrentData current = new();

    public enum ScreenCount
    {
        Four,
        Two,
        One,
    }

    /// <summary>What an obstacle takes from the fighter of this run.</summary>
    public float damage => flatDamage + damagePerLevel * current.level;

    /// <summary>The run in progress.</summary>
    public sealed class CurrentData
    {
        /// <summary>The fighter's level, written when the fighter is chosen; it stays after the run.</summary>
        public int level = 1;
    }

    public sealed class Powerup
    {
        public float spawnOdds = 0.5f;
        public float blueOdds = 0.5f;
        public float purpleOdds = 0.125f;
        public float hpValue = 0.25f;
        public float hpWeight = 5;
        public int goldValue = 5;
        public float goldWeight = 5;
        public int scoreValue = 1000;
        public float scoreWeight = 5;

        /// <summary>Kept with the tuning; a pickaxe always lasts <see cref="PowerupRules.PickaxeSeconds"/>.</summary>
        public float immunityValue = 8;

        public float immunityWeight = 1;
        public float xpValue = 0.05f;
        public float xpWeight = 1;
        public float questTimeValue = 30;
        public float questTimeWeight = 1;
        public int extraCardValue = 1;
        public float extraCardWeight = 0.2f;

        /// <summary>Kept with the tuning; a full-health powerup always restores the whole of it.</summary>
        public float fullHPValue = 1;

        public float fullHPWeight = 0.2f;
        public float pickupScaleRate = 2.5f;
        public float fxTextRiseSpeed = 8;
        public float fxTextFadeSpeed = 0.5f;
    }
}
