/*
 * Adds the screens for rewards, achievements and the gem shop, then the nodes and canvases that
 * work beside them, among them the tutorial guide, the achievement banner and the adverts.
 */
using Velmoria.Achievements;
using Velmoria.DailyRewards;
using Velmoria.UI;

namespace Velmoria;

public sealed partial class HQScene
{
    private void AddProgression()
    {
        // The claim handler and the Rewards node below receive this same instance, so both work on
        // one calendar.
        var calendar = new RewardDB();
        AddPanel(PanelId.DailyReward, RewardUI.Create());
        AddPanel(PanelId.DailyRewardReveal, DayRewardReveal.Create(new RewardClaimHandler(calendar)));
        AddPanel(PanelId.LevelReward, UIOstrelRewards.Create());
        AddPanel(PanelId.Achievements, AchievementsUI.Create());
        AddPanel(PanelId.TreasureTrove, UITreasureTrove.Create());
        AddPanel(PanelId.Caravan, CaravanTimer.Create());
        AddPanel(PanelId.AdvertReward, UIAdReward.Create());
        // Ref hands out the shop that Fullfillment takes below, so this panel has to be created
        // before the Rewards node.
        AddPanel(PanelId.GemShop, UIFairyShop.Create()).Ref(out UIFairyShop shop);

        // These work on while their screens are closed.
        scene.Add(new Node("Rewards").With(calendar, new Micro.Fullfillment(shop)));
        scene.Add(Tutorials.Guide.Assemble([Tutorials.FirstSteps.FirstRun], new Tutorials.AdviceDB(Tutorials.FirstSteps.Advices)));
        scene.Add(Kit.Canvas("Banner Canvas", CanvasOrder.Banners, AchievementNotification.Create()));
        scene.Add(Kit.Canvas("Advert Canvas", CanvasOrder.Advert, CaravanShow.Create()));
    }
}
