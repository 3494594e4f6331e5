namespace Frytide.Game.Progression;

// PENDING: the rewards for levels passed.
[UIWindow]
public class UI_PassLevelRewardPanel : PendingScreen;
