namespace Frytide.Game.Progression.Story;

// PENDING: shows how far the restaurant's story has come.
public class UI_StoryProcessBar : PendingScreen;
