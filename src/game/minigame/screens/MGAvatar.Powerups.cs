/*
 * Applies a touched powerup to the runner or to the totals of the run. Touched calls PickupPowerup
 * on contact; its switch plays a sound, changes hp, immunity or a total held by the manager, and
 * words a floating text. The manager then shows that text above the figure, in the colour that
 * Colors gives for the type.
 */
using Velmoria.Audio;
using Velmoria.Data;
using Velmoria.Localization;
using Velmoria.UI;

namespace Velmoria.Minigame;

// What each powerup does for the runner, and the floating text that says so.
public sealed partial class MGAvatar
{
    public void PickupPowerup(Powerup.Type type)
    {
        var tuning = Data.powerups;
        string? text = null;
        switch (type)
        {
            case Powerup.Type.Health:
                SFX.PlaySFX("PickupHealth");
                // The cap keeps hp from passing maxHP, while the text names the uncut share: with
                // maxHP 200, hp 180 and hpValue 0.25, hp becomes 200 and the text reads "+50".
                hp = MathF.Min(hp + maxHP * tuning.hpValue, maxHP);
                text = "+" + Whole(maxHP * tuning.hpValue);
                UpdateHealthBar();
                break;
            case Powerup.Type.Gold:
                SFX.PlaySFX("PickupGold");
                manager.gold += tuning.goldValue;
                // The player gets the gold at once, beside the run's own total, which feeds the
                // gold figure on the screen.
                Players.localPlayer.gold += tuning.goldValue;
                text = "+" + tuning.goldValue;
                break;
            case Powerup.Type.Score:
                SFX.PlaySFX("PickupScore");
                // Raises the target alone; the manager's OnFrame moves the shown score towards it.
                manager.targetScore += tuning.scoreValue;
                text = "+" + tuning.scoreValue;
                break;
            case Powerup.Type.Immunity:
                SFX.PlaySFX("PickupPickaxe");
                // A second pickaxe sets the time back to full instead of adding to it. The text
                // stays null, so nothing floats up.
                immunity = PickaxeSeconds;
                break;
            case Powerup.Type.Xp:
                SFX.PlaySFX("PickupXP");
                manager.totalBonusXP += tuning.xpValue;
                text = "+" + Whole(tuning.xpValue * 100) + "% " + LocalizationManager.GetText("MINIGAME_XP");
                break;
            case Powerup.Type.QuestTime:
                SFX.PlaySFX("PickupTimeOff");
                // Without a quest the pattern is false, so the rules are asked as for a quest that
                // is not a guild's.
                var seconds = PowerupRules.QuestSeconds(tuning, UIQuestLoadout.quest is { isGuild: true });
                manager.totalQuestTime += seconds;
                text = "-" + Whole(seconds) + " " + LocalizationManager.GetText("MINIGAME_SECONDS");
                break;
            case Powerup.Type.ExtraCard:
                SFX.PlaySFX("PickupExtraCard");
                manager.cards = Math.Min(manager.cards + tuning.extraCardValue, RewardCards.MostCards);
                text = "+" + tuning.extraCardValue + " " + LocalizationManager.GetText("MINIGAME_POWERUP_EXTRACARD");
                break;
            case Powerup.Type.FullHp:
                SFX.PlaySFX("PickupFullHP");
                hp = maxHP;
                text = "+" + Whole(maxHP);
                UpdateHealthBar();
                break;
            default:
                return;
        }

        if (text is not null)
        {
            // When each label is in use the manager drops the text, but the powerup has taken
            // effect by then.
            manager.AddFXText(figure.Node.Position + new Vector2(0, 7), colors.Of(type), text);
        }
    }

    private static string Whole(float value) => value.ToString("F0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The colours of the floating texts, one for each powerup type.</summary>
    public sealed class Colors
    {
        public Color Health = Color.Hex("#ff6b5a");
        public Color Gold = Color.Hex("#f2b33d");
        public Color Score = Color.Hex("#fff6df");
        public Color Immunity = Color.Hex("#9fd8ff");
        public Color Xp = Color.Hex("#b48cff");
        public Color QuestTime = Color.Hex("#7fe0c6");
        public Color ExtraCard = Color.Hex("#ff9de0");
        public Color FullHp = Color.Hex("#ff3d6e");

        /// <summary>
        /// The last arm takes FullHp and also a type without an arm of its own, so a new type gets
        /// that colour until it is named here.
        /// </summary>
        public Color Of(Powerup.Type type) => type switch
        {
            Powerup.Type.Health => Health,
            Powerup.Type.Gold => Gold,
            Powerup.Type.Score => Score,
            Powerup.Type.Immunity => Immunity,
            Powerup.Type.Xp => Xp,
            Powerup.Type.QuestTime => QuestTime,
            Powerup.Type.ExtraCard => ExtraCard,
            _ => FullHp,
        };
    }
}
