namespace Frytide.Game.Ui.Level;

// PENDING: the rivals of the ranking, built on first access.
public sealed class RankingManager : Singleton<RankingManager>;
