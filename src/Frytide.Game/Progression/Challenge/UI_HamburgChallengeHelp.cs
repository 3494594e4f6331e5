namespace Frytide.Game.Progression.Challenge;

/// <summary>Explains the burger challenge.</summary>
[UIWindow(Pool = true)]
public sealed class UI_HamburgChallengeHelp()
    : HelpScreen<Views.Quest.View_instructions>("HamburgChallengeTitle", "HamburgChallengeTip1", "HamburgChallengeTip2");
